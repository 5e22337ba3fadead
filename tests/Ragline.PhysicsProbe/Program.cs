using System.Globalization;
using Ragline.PhysicsProbe;

// Usage: Ragline.PhysicsProbe <seed> <seconds>
// Runs the kicked-stickmen scene and prints its pose hash on one line.
if (args.Length != 2
    || !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
    || !float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
{
    Console.Error.WriteLine("usage: Ragline.PhysicsProbe <seed> <seconds>");
    return 2;
}

Console.Out.WriteLine(KickedStickmen.Run(seed, seconds));
return 0;
