using Ragline.Engine.Storage;

// Usage: Ragline.StoreProbe <settings file>
// Sets "probe0" = 0, "probe1" = 1, ... and prints each number once its set has returned, then waits to be
// killed. Whatever it printed must be in the file afterwards.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Ragline.StoreProbe <settings file>");
    return 2;
}

var store = SqliteSettingsStore.Open(args[0]);
var stdout = Console.Out;
for (var i = 0; i < 100_000; i++)
{
    store.SetInt("probe" + i, i);
    stdout.WriteLine(i);
    stdout.Flush();
}

Thread.Sleep(Timeout.Infinite);
return 0;
