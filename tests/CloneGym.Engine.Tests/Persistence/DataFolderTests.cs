/*
 * Checks how DataFolder chooses the folder for saves and makes it ready. Resolve gets its
 * variables through a function, so the cases feed it a dictionary and leave the real environment
 * alone. Prepare runs on real paths inside a TempFolder, which is disposed after each test.
 */
using CloneGym.Engine.Persistence;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The rows walk down the order of choice. Null and empty both fall through to the next source,
    /// and so does a relative XDG path. The clonegym subfolder is added under XDG and home, but not
    /// to an option or variable that names the folder itself.
    /// </summary>
    [Theory]
    [InlineData("/opt/given", "/env/dir", "/xdg", "/home/p", "/opt/given")]
    [InlineData(null, "/env/dir", "/xdg", "/home/p", "/env/dir")]
    [InlineData("", "/env/dir", "/xdg", "/home/p", "/env/dir")]
    [InlineData(null, null, "/xdg", "/home/p", "/xdg/clonegym")]
    [InlineData(null, "", "/xdg", "/home/p", "/xdg/clonegym")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/clonegym")]
    [InlineData(null, null, "", "/home/p", "/home/p/.local/share/clonegym")]
    [InlineData(null, null, "relative/xdg", "/home/p", "/home/p/.local/share/clonegym")]
    public void The_data_folder_is_the_option_then_the_variable_then_xdg_then_home(
        string? option, string? variable, string? xdgDataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["CLONEGYM_DATA_DIR"] = variable,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Resolve(option, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_data_dir_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", _ => null));
    }

    [Fact]
    public void Preparing_creates_missing_folders_and_leaves_no_probe_behind()
    {
        // Neither a nor b exists yet, so several levels have to be created in one call.
        var folder = _folder.File("a/b/clonegym");

        Assert.Equal(folder, DataFolder.Prepare(folder));

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_under_a_regular_file_is_refused_in_one_line_naming_it()
    {
        File.WriteAllText(_folder.File("file"), "not a folder");
        // The parent is a regular file, so creating the folder fails whatever the user's rights.
        var folder = _folder.File("file/clonegym");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Prepare(folder));

        // Just the start is compared, as the text in brackets is not fixed here.
        Assert.StartsWith($"The data folder {folder} cannot be used: it cannot be created (", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(folder, error.Folder);
    }

    public void Dispose() => _folder.Dispose();
}
