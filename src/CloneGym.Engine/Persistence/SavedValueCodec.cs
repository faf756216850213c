namespace CloneGym.Engine.Persistence;

/// <summary>How an int, a float or a string is laid out in a row: a type tag and a raw value.</summary>
internal static class SavedValueCodec
{
    public const string IntTag = "int";
    public const string FloatTag = "float";
    public const string StringTag = "string";

    // A float is kept as its 32 bits: SQLite turns a NaN into NULL and may fold -0 into 0, and the
    // game must get back exactly the float it wrote.
    public static (string Tag, object Raw) Encode(string key, object value) => value switch
    {
        int i => (IntTag, i),
        float f => (FloatTag, BitConverter.SingleToInt32Bits(f)),
        string s => (StringTag, s),
        _ => throw new ArgumentException(
            $"The saved value of \"{key}\" is a {value.GetType().Name}; only int, float and string can be saved.",
            nameof(value)),
    };

    public static object Decode(string key, string tag, object raw) => (tag, raw) switch
    {
        (IntTag, long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
        (FloatTag, long l) when l is >= int.MinValue and <= int.MaxValue => BitConverter.Int32BitsToSingle((int)l),
        (StringTag, string s) => s,
        _ => throw new InvalidDataException($"the value of \"{key}\" does not match its type \"{tag}\""),
    };
}
