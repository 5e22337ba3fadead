/*
 * Checks that DataFolderLock.Acquire gives a folder to one holder at a time and frees it on
 * Dispose, and that a missing folder fails in a way callers can tell from a held one.
 */
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

/// <summary>One holder of a data folder at a time, however many try.</summary>
public sealed class DataFolderLockTests : GameTest
{
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        var first = DataFolderLock.Acquire(_folder.Path);
        // Both calls come from the same process, so the lock must also hold between callers within
        // one process.
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_folder.Path));
        Assert.Equal(_folder.Path, refused.Folder);
        Assert.Contains("in use", refused.Message);

        first.Dispose();
        using var second = DataFolderLock.Acquire(_folder.Path);
        Assert.True(File.Exists(second.FilePath));
    }

    [Fact]
    public void A_folder_that_is_not_there_is_not_reported_as_in_use()
    {
        var missing = Path.Combine(_folder.Path, "missing");
        // ThrowsAny also accepts subclasses of IOException, so the exact type is ruled out
        // separately below.
        var error = Assert.ThrowsAny<IOException>(() => DataFolderLock.Acquire(missing));
        Assert.IsNotType<DataFolderInUseException>(error);
    }
}
