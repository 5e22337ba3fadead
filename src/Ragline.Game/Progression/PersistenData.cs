using System.Runtime.CompilerServices;
using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>The older saved-data accessors still in use: the second coin balance, the tutorial flag, sound and music.</summary>
public static class PersistenData
{
    // The events belong to the saved data they report on: subscribers of one store (a test's, the
    // player's) never hear another's changes, and they go when the store goes.
    private static readonly ConditionalWeakTable<ISettingsStore, Subscribers> ByStore = new();

    /// <summary>Raised with the new balance after <see cref="Coin"/> is set in the store in use.</summary>
    public static event Action<int>? OnCoinChange
    {
        add => Of(SaveStore.Current).Coin += value;
        remove => Of(SaveStore.Current).Coin -= value;
    }

    /// <summary>Raised with the new switch after <see cref="Music"/> is set here (not through <see cref="DataPlayer.Music"/>).</summary>
    public static event Action<bool>? OnMusicChange
    {
        add => Of(SaveStore.Current).Music += value;
        remove => Of(SaveStore.Current).Music -= value;
    }

    /// <summary>Set once the tutorial has started; the loader then opens the game scene.</summary>
    public static bool TutorialCompleted
    {
        get => SaveEncoding.GetBool(SaveKeys.TutorialCompleted, false);
        set => SaveEncoding.SetBool(SaveKeys.TutorialCompleted, value);
    }

    /// <summary>The second coin balance ("UserCoin"), shown on no screen; pays for power-ups and the gold revive.</summary>
    public static int Coin
    {
        get => SaveStore.GetInt(SaveKeys.UserCoin, 0);
        set
        {
            SaveStore.SetInt(SaveKeys.UserCoin, value);
            Of(SaveStore.Current).Coin?.Invoke(value);
        }
    }

    public static bool Sound
    {
        get => SaveEncoding.GetBool(SaveKeys.Sound, true);
        set => SaveEncoding.SetBool(SaveKeys.Sound, value);
    }

    public static bool Music
    {
        get => SaveEncoding.GetBool(SaveKeys.Music, true);
        set
        {
            SaveEncoding.SetBool(SaveKeys.Music, value);
            Of(SaveStore.Current).Music?.Invoke(value);
        }
    }

    private static Subscribers Of(ISettingsStore store) => ByStore.GetOrCreateValue(store);

    private sealed class Subscribers
    {
        public Action<int>? Coin;
        public Action<bool>? Music;
    }
}
