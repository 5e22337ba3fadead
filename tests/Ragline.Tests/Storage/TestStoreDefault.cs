using System.Runtime.CompilerServices;
using Ragline.Engine.Storage;

// Not Ragline.Tests.Storage: a namespace of that name would hide the game's Storage class from every other test.
namespace Ragline.Tests.StorageTests;

internal static class TestStoreDefault
{
    // A test that reaches PlayerPrefs without installing a store of its own must never open the user's
    // real settings file.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void UseMemoryStore() => PlayerPrefs.SetDefault(new MemorySettingsStore());
}
