namespace Ragline.Tests.Window;

/// <summary>
/// What tells one of the game's screens from the others in a screenshot: a few spots, each a small patch that must
/// be mostly one flat colour the screen draws there (a button, a panel, the backdrop), never a whole-image match.
/// </summary>
public sealed record ScreenSignature(string Name, params (int X, int Y, byte R, byte G, byte B)[] Spots)
{
    private const int Patch = 3;
    private const int Tolerance = 20;

    /// <summary>True when every spot's 7×7 patch is at least four fifths the spot's colour.</summary>
    public bool Matches(PngDecoder.Picture picture) => Spots.All(s => Share(picture, s) >= 0.8);

    /// <summary>Each spot's share of matching pixels, for a failure message.</summary>
    public string Describe(PngDecoder.Picture picture) =>
        string.Join(", ", Spots.Select(s => $"({s.X},{s.Y}) {Share(picture, s):P0} of #{s.R:X2}{s.G:X2}{s.B:X2}, centre {Centre(picture, s)}"));

    private static double Share(PngDecoder.Picture picture, (int X, int Y, byte R, byte G, byte B) spot)
    {
        var hits = 0;
        var all = 0;
        for (var y = spot.Y - Patch; y <= spot.Y + Patch; y++)
        {
            for (var x = spot.X - Patch; x <= spot.X + Patch; x++)
            {
                if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height) continue;
                all++;
                var (r, g, b, _) = picture[x, y];
                if (Math.Abs(r - spot.R) <= Tolerance && Math.Abs(g - spot.G) <= Tolerance && Math.Abs(b - spot.B) <= Tolerance) hits++;
            }
        }

        return all == 0 ? 0 : (double)hits / all;
    }

    private static string Centre(PngDecoder.Picture picture, (int X, int Y, byte R, byte G, byte B) spot)
    {
        if (spot.X >= picture.Width || spot.Y >= picture.Height) return "outside";
        var (r, g, b, _) = picture[spot.X, spot.Y];
        return $"#{r:X2}{g:X2}{b:X2}";
    }
}
