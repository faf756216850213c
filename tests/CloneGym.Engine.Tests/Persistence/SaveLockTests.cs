/*
 * Checks that one holder at a time can have a save folder. SaveLock.Take returns a lock that lasts
 * until it is disposed, and a second Take meanwhile throws SaveInUseException. A missing folder
 * gives DataFolderException instead, so the two failures can be told apart.
 */
using CloneGym.Engine.Persistence;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SaveLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_in_one_line_while_the_first_keeps_it()
    {
        // Held until the test ends, so the second Take meets a live lock.
        using var first = SaveLock.Take(_folder.Path);

        var error = Assert.Throws<SaveInUseException>(() => SaveLock.Take(_folder.Path));

        Assert.Equal($"another copy of the game is using {_folder.Path}", error.Message);
        // The refused attempt must leave no file of its own behind.
        Assert.Equal(["save.lock"], _folder.Names());
    }

    [Fact]
    public void The_folder_is_free_again_as_soon_as_the_first_copy_lets_go()
    {
        SaveLock.Take(_folder.Path).Dispose();

        using var again = SaveLock.Take(_folder.Path);

        Assert.Equal(["save.lock"], _folder.Names());
    }

    [Fact]
    public void A_folder_that_is_gone_is_refused_as_unusable_not_as_in_use()
    {
        var missing = _folder.File("gone");

        var error = Assert.Throws<DataFolderException>(() => SaveLock.Take(missing));

        Assert.StartsWith($"The data folder {missing} cannot be used: it cannot be written (", error.Message);
    }

    public void Dispose() => _folder.Dispose();
}
