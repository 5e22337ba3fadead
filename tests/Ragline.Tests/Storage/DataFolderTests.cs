/*
 * Checks the order in which DataFolder.Resolve picks the Linux folder, passing the variables in
 * through a lookup function so the real environment plays no part.
 */
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

public sealed class DataFolderTests : GameTest
{
    /// <summary>
    /// The override is used as given, while the other two get the Ragline folder appended. Empty
    /// values count as unset, and a relative XDG path is skipped.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/p", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/Ragline")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/Ragline")]
    [InlineData("", "", "/home/p", "/home/p/.local/share/Ragline")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/Ragline")]
    public void Linux_folder_follows_the_override_then_xdg_then_home(string? ragline, string? xdg, string home, string expected)
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.OverrideVariable] = ragline,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }
}
