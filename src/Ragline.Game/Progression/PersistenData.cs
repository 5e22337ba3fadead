using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>The older saved-data accessors still in use: the second coin balance, the tutorial flag, sound and music.</summary>
public static class PersistenData
{
    /// <summary>Raised with the new balance after <see cref="Coin"/> is set.</summary>
    public static event Action<int>? OnCoinChange;

    /// <summary>Raised with the new switch after <see cref="Music"/> is set here (not through <see cref="DataPlayer.Music"/>).</summary>
    public static event Action<bool>? OnMusicChange;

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
            OnCoinChange?.Invoke(value);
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
            OnMusicChange?.Invoke(value);
        }
    }
}
