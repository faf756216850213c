// Writes the single letter x to standard output and exits.
Console.WriteLine("x");
