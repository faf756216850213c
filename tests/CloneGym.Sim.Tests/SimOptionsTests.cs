/*
 * Pins down how the command line becomes SimOptions and how bad input is refused: as a
 * SimUsageException, the type the program prints as a plain message.
 */
namespace CloneGym.Sim.Tests;

public sealed class SimOptionsTests
{
    [Fact]
    public void The_readme_command_line_is_read_as_written()
    {
        var options = SimOptions.Parse(["--hours", "2", "--seed", "7", "--out", "sim-out", "--careless"]);

        // Compares the whole options object, so an option left off the command line must also keep
        // its default.
        Assert.Equal(new SimOptions { Hours = 2, Seed = 7, Out = "sim-out", Careless = true }, options);
    }

    [Theory]
    [InlineData("--fast")]
    [InlineData("--hours", "0")]
    [InlineData("--hours", "-1")]
    [InlineData("--hours", "two")]
    [InlineData("--hours", "NaN")]
    [InlineData("--hours", "Infinity")]
    [InlineData("--hours")]
    [InlineData("--seed", "7.5")]
    [InlineData("--write-back")]
    public void A_command_line_the_simulator_cannot_run_is_refused_in_one_line(params string[] args)
    {
        var refusal = Assert.Throws<SimUsageException>(() => SimOptions.Parse(args));

        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void An_output_folder_that_cannot_be_made_is_refused_before_the_run()
    {
        // A folder cannot be made beneath an existing file, so a temporary file as the parent
        // makes Prepare fail without relying on permissions.
        var file = Path.GetTempFileName();
        try
        {
            var refusal = Assert.Throws<SimUsageException>(() => OutputFolder.Prepare(Path.Combine(file, "out")));
            Assert.Contains(file, refusal.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
