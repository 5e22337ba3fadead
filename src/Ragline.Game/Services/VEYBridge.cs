using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Progression;

namespace Ragline.Game.Services;

/// <summary>
/// The one facade the game calls for adverts, analytics, sharing and rating. Adverts go to <see cref="VEYAD"/>,
/// events to <see cref="VEYFA"/> (or the log when there is none), share and rate to <see cref="VEYSO"/>; the latest <see cref="KeptEvents"/> events are kept in
/// <see cref="LoggedEvents"/>. The first copy stays, across scene loads; later copies destroy themselves.
/// </summary>
public class VEYBridge : Component
{
    /// <summary>The live facade of <paramref name="world"/>.</summary>
    public static VEYBridge? instance(World world) => world.Singletons.Get<VEYBridge>();

    public const int KeptEvents = 64;

    private readonly List<string> _events = new();

    /// <summary>The latest analytics events, oldest first.</summary>
    public IReadOnlyList<string> LoggedEvents => _events;

    /// <summary>Whether banners and interstitials may show: "CanShowAd", 1 by default.</summary>
    public int AllowShowAd
    {
        get => SaveStore.GetInt(SaveKeys.CanShowAd, 1);
        set => SaveStore.SetInt(SaveKeys.CanShowAd, value);
    }

    /// <summary>The saved switch read where no facade is at hand.</summary>
    public static bool AdsAllowed => SaveStore.GetInt(SaveKeys.CanShowAd, 1) != 0;

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            Destroy(GameObject);
            return;
        }

        // Only root objects survive a scene load.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Asks for an interstitial; callers go on at once. <paramref name="onClose"/> runs when it closes or could not show.</summary>
    public void ShowInterstitial(Action? onClose = null)
    {
        var ads = VEYAD.instance(World);
        if (ads != null) ads.ShowInterstitial(onClose);
        else onClose?.Invoke();
    }

    /// <summary>Asks for a rewarded video: false when none can play (nothing is called then).</summary>
    public bool ShowRewarded(Action? onDone, Action? onFailed = null) =>
        VEYAD.instance(World)?.ShowRewarded(onDone, onFailed) ?? false;

    /// <summary>Saves the screen to share (see <see cref="VEYSO.Share"/>).</summary>
    public void Share() => VEYSO.instance(World)?.Share();

    /// <summary>Opens the store page when one is configured.</summary>
    public void RateGame() => VEYSO.instance(World)?.Rate();

    /// <summary>Whether there is a store page to rate on; the rate button hides without one.</summary>
    public bool CanRateGame => VEYSO.instance(World)?.CanRate ?? false;

    public void LogGameEvent(string name)
    {
        if (_events.Count == KeptEvents) _events.RemoveAt(0);
        _events.Add(name);
        var analytics = VEYFA.instance(World);
        if (analytics != null) analytics.LogGameEvent(name);
        else Log.Info($"Analytics event {name}");
    }
}
