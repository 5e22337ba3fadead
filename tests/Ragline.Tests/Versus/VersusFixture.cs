using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Match.Versus;
using Ragline.Tests.Audio;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;

namespace Ragline.Tests.Versus;

/// <summary>A headless versus scene on its own watched settings store: the match fought in the first arena, frames stepped as the host steps them.</summary>
internal sealed class VersusFixture : IDisposable
{
    private readonly IDisposable _store;

    public VersusFixture(int seed = 5)
    {
        _store = SaveStore.Use(Store);
        World = new World(seed);
        RecordingAudioBackend.On(World);
        Match = VersusScene.Build(World, null);
        World.AdvanceFrames(2);
    }

    public WritesWatch Store { get; } = new();

    public World World { get; }

    public VersusMatch Match { get; }

    public CharacterInformation Fighter(int player) => Match.fighters[player] ?? throw new InvalidOperationException($"No fighter P{player + 1}.");

    /// <summary>Starts the match and steps past the spawn protection.</summary>
    public void Start()
    {
        Match.StartMatch();
        Seconds(CharacterHealth.SpawnProtection + 0.1f);
    }

    /// <summary>Steps through the reset to the next round and past its spawn protection.</summary>
    public void NextRound() => Seconds(VersusMatch.ResetDelay + CharacterHealth.SpawnProtection + 0.2f);

    public void Frames(int n) => World.AdvanceFrames(n);

    public void Seconds(float s) => World.AdvanceSeconds(s);

    /// <summary>
    /// Fells the players in <paramref name="players"/> in one frame, by hits through their parts with no attacker, as
    /// the kill edge or a blast deals them (a dead stickman's weapon deals nothing, so two blades cannot fell each other at once).
    /// </summary>
    public void Fell(params int[] players)
    {
        foreach (var p in players)
        {
            var victim = Fighter(p);
            victim.characterHealth.sinceDamage = 10f;
            BattleFixture.Hit(victim, 1e6f, null);
            Assert.False(victim.isAlive);
        }

        Frames(1);
    }

    public void Dispose()
    {
        World.Dispose();
        _store.Dispose();
    }
}
