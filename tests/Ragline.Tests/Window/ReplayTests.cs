/*
 * Records a battle in one host process, replays it in another and compares the check lines that
 * the two print. The same recording is then spoiled in two ways, cut in half and given a different
 * version text, and each copy must be refused with exit code 2 and its own message. All files live
 * in a temporary folder that is deleted at the end.
 */
using System.IO.Compression;
using System.Text;
using Ragline.Tests.Support;

namespace Ragline.Tests.Window;

/// <summary>A battle recorded by one run of the game plays the same in another; a replay it cannot trust is refused.</summary>
public sealed class ReplayTests : GameTest
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    /// <summary>
    /// Requires a clean exit and returns the run's check line, trimmed so that a carriage return
    /// cannot upset the comparison.
    /// </summary>
    private static string Check(HostProcess.Result run)
    {
        Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("Replay check:", StringComparison.Ordinal));
        Assert.False(line == null, $"no check line in: {run.Output}");
        return line!.Trim();
    }

    [WindowFact]
    public void A_recorded_battle_replays_in_another_process_to_the_same_pose_and_damaged_or_foreign_replays_are_refused()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-replay-");
        try
        {
            var file = Path.Combine(folder.FullName, "battle.replay");
            var recorded = Check(HostProcess.Run(Timeout, "--level", "2", "--seed", "9", "--frames", "900", "--record", file, "--data-dir", Path.Combine(folder.FullName, "data")));
            Assert.Contains("900 frames", recorded);
            // Without this, two runs that never reached a battle could agree and still pass.
            Assert.DoesNotContain("no battle", recorded);

            var replayed = Check(HostProcess.Run(Timeout, "--replay", file));
            Assert.Equal(recorded, replayed);

            var bytes = File.ReadAllBytes(file);
            var cut = Path.Combine(folder.FullName, "cut.replay");
            File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
            var refused = HostProcess.Run(Timeout, "--replay", cut);
            Assert.Equal(2, refused.ExitCode);
            Assert.Contains("damaged or cut short", refused.Errors);
            // Stack trace lines begin this way, so the refusal must be a plain message rather than
            // an exception dump.
            Assert.DoesNotContain("   at ", refused.Errors);

            var foreign = Path.Combine(folder.FullName, "foreign.replay");
            File.WriteAllBytes(foreign, WithVersion(bytes, "0.1 old-build"));
            var other = HostProcess.Run(Timeout, "--replay", foreign);
            Assert.Equal(2, other.ExitCode);
            Assert.Contains("another version of the game", other.Errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Rewrites the version text that follows the magic bytes and the format number.
    private static byte[] WithVersion(byte[] replay, string version)
    {
        // The replay is gzip-compressed as a whole, so it is unpacked, edited and packed again; an
        // edit to the compressed bytes would look like damage instead of a foreign version.
        using var plain = new MemoryStream();
        using (var zip = new GZipStream(new MemoryStream(replay), CompressionMode.Decompress)) zip.CopyTo(plain);
        var data = plain.ToArray();
        // 14 ASCII characters and a 4-byte number put the version text at offset 18.
        var at = "RAGLINE REPLAY".Length + sizeof(int);
        using var reader = new BinaryReader(new MemoryStream(data, at, data.Length - at), Encoding.UTF8);
        var old = reader.ReadString();
        // The stream starts at the version text, so its position now covers the length prefix plus
        // the text: 11 for ten ASCII characters.
        var oldLength = (int)reader.BaseStream.Position;
        using var rebuilt = new MemoryStream();
        using (var writer = new BinaryWriter(rebuilt, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(data, 0, at);
            writer.Write(version);
            // Everything after the old text is copied unchanged, wherever the new text's length
            // moves it.
            writer.Write(data, at + oldLength, data.Length - at - oldLength);
        }

        // If the texts were equal, the replay would not be foreign and the refusal would go
        // untested.
        Assert.NotEqual(version, old);
        using var packed = new MemoryStream();
        // The gzip stream must be disposed before the bytes are taken, since that writes the last
        // block and trailer.
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zip.Write(rebuilt.ToArray());
        return packed.ToArray();
    }
}
