using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Engine.UI;
using Ragline.Game.Progression;

namespace Ragline.Game.Services;

/// <summary>
/// Adverts, played locally: a rewarded video is a "sponsored break" card that counts down
/// <see cref="RewardedSeconds"/> of real time and rewards only when watched to the end; an interstitial is a card
/// the player may skip at once and that closes by itself after <see cref="InterstitialSeconds"/>. Closing and
/// finishing only set flags; the game's callbacks run in the next <see cref="Update"/>, which runs every frame,
/// so a reward arrives even while the game's time scale is 0. Like an advert covering a phone's game, a card
/// stops game time while it shows and gives back the time scale it found. Nothing leaves the machine, so there is no
/// advertising network and no user-consent flag to give it. The first copy stays across scene loads; later
/// copies destroy themselves.
/// </summary>
public class VEYAD : Component
{
    /// <summary>Real seconds a rewarded card runs before it rewards.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>Real seconds after which an interstitial closes by itself.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>Seconds of game time between interstitials when nothing was saved.</summary>
    public const float DefaultTimeShowAds = 45f;

    public static VEYAD? instance(World world) => world.Singletons.Get<VEYAD>();

    /// <summary>Game time (scaled seconds since the world started) of the last interstitial shown; 0 at first.</summary>
    public float lastTimeShowAd;

    public Action? onRewardCompleted;
    public Action? onRewardFailed;
    public Action? onInterClose;

    public bool rewardDone;
    public bool rewardClose;
    public bool interClose;

    /// <summary>When true no advert is ever available, as when the network has nothing to show.</summary>
    public bool noFill;

    /// <summary>The widget layer the cards show on; without one they run unseen.</summary>
    public UiRoot? ui;

    private SponsoredBreakCard? _card;
    private float? _timeScaleBefore;

    public AdKind Showing { get; private set; }

    /// <summary>Real seconds the card on screen has left; 0 when none.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Cards shown so far, of either kind.</summary>
    public int ShownCount { get; private set; }

    /// <summary>Minimum seconds of game time between interstitials, saved as "TimeShowAds".</summary>
    public float TimeShowAds
    {
        get => SaveStore.GetFloat(SaveKeys.TimeShowAds, DefaultTimeShowAds);
        set => SaveStore.SetFloat(SaveKeys.TimeShowAds, value);
    }

    /// <summary>The card's widgets while a widget layer is given.</summary>
    public SponsoredBreakCard? Card => _card;

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            // A reloaded scene's copy: the one that stays shows its cards on this copy's layer if it had none.
            var live = World.Singletons.Get<VEYAD>();
            if (live != null) live.ui ??= ui;
            Destroy(GameObject);
            return;
        }

        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy()
    {
        if (Showing != AdKind.None) Shut();
        _card?.Detach();
        _card = null;
        World.Singletons.Clear(this);
    }

    /// <summary>Whether a rewarded video could start now.</summary>
    public bool IsRewardedReady() => !noFill && Showing == AdKind.None;

    /// <summary>
    /// Shows an interstitial when adverts are allowed ("CanShowAd"), <see cref="TimeShowAds"/> seconds of game time
    /// have passed since the last one (and since the start) and nothing else is on screen; otherwise
    /// <paramref name="onClose"/> runs at once.
    /// </summary>
    public void ShowInterstitial(Action? onClose)
    {
        onInterClose = onClose;
        interClose = false;
        var now = Time.TimeSinceStart;
        if (VEYBridge.AdsAllowed && now - lastTimeShowAd >= TimeShowAds && !noFill && Showing == AdKind.None)
        {
            lastTimeShowAd = now;
            Open(AdKind.Interstitial, InterstitialSeconds);
            return;
        }

        onInterClose = null;
        onClose?.Invoke();
    }

    /// <summary>
    /// Starts a rewarded video; false, with nothing stored and nothing called, when none is available. Exactly one
    /// of the callbacks runs later: <paramref name="onCompleted"/> when it was watched to the end.
    /// </summary>
    public bool ShowRewarded(Action? onCompleted, Action? onFailed)
    {
        // Checked before the callbacks are taken, so a request while a card plays cannot steal that card's reward.
        if (!IsRewardedReady()) return false;
        rewardDone = false;
        rewardClose = false;
        onRewardCompleted = onCompleted;
        onRewardFailed = onFailed;
        Open(AdKind.Rewarded, RewardedSeconds);
        return true;
    }

    /// <summary>The player closes the card: a rewarded video closed early rewards nothing.</summary>
    public void CloseAd()
    {
        switch (Showing)
        {
            case AdKind.Rewarded:
                rewardClose = true;
                break;
            case AdKind.Interstitial:
                interClose = true;
                break;
            default:
                return;
        }

        Shut();
    }

    protected override void Update()
    {
        if (Showing != AdKind.None)
        {
            SecondsLeft = MathF.Max(0f, SecondsLeft - Time.UnscaledDeltaTime);
            _card?.SetSecondsLeft(SecondsLeft);
            if (SecondsLeft <= 0f)
            {
                if (Showing == AdKind.Rewarded)
                {
                    rewardDone = true;
                    rewardClose = true;
                }
                else
                {
                    interClose = true;
                }

                Shut();
            }
        }

        Deliver();
    }

    private void Deliver()
    {
        if (rewardClose)
        {
            rewardClose = false;
            var callback = rewardDone ? onRewardCompleted : onRewardFailed;
            rewardDone = false;
            onRewardCompleted = null;
            onRewardFailed = null;
            callback?.Invoke();
        }

        if (interClose)
        {
            interClose = false;
            var callback = onInterClose;
            onInterClose = null;
            callback?.Invoke();
        }
    }

    private void Open(AdKind kind, float seconds)
    {
        Showing = kind;
        SecondsLeft = seconds;
        ShownCount++;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        if (ui != null)
        {
            _card ??= new SponsoredBreakCard(ui, CloseAd);
            _card.Open(kind, seconds);
        }
    }

    private void Shut()
    {
        Showing = AdKind.None;
        SecondsLeft = 0f;
        _card?.Close();
        // Whoever changed the time scale while the card showed keeps their change.
        if (_timeScaleBefore is { } before && Time.TimeScale == 0f) Time.TimeScale = before;
        _timeScaleBefore = null;
    }
}
