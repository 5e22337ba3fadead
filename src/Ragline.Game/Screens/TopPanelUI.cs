using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Screens;

/// <summary>
/// The top layer of the widget tree: the black curtain that masks screen switches, and the layer the flying
/// coins cross. The curtain runs on real time, so it also masks a switch made while the game is paused.
/// A newer copy replaces the older.
/// </summary>
public class TopPanelUI : GameUI
{
    /// <summary>Draw depth of the top layer among the screens.</summary>
    public const int TopDepth = 1000;

    public static TopPanelUI? instance(World world) => world.Singletons.Get<TopPanelUI>();

    /// <summary>Seconds a screen switch's curtain lasts; the switch is made at half of it.</summary>
    public float delayBlackPurdah = 0.5f;

    public Sprite? sprite_black;

    /// <summary>Alpha tween of the curtain: clear, black at the middle, clear again.</summary>
    public FloatTween? taBlackPurdah;

    private Routine? _closing;

    /// <summary>True while a curtain runs.</summary>
    public bool CurtainRunning => _closing is { IsDone: false };

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
    }

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        if (panel != null) panel.Parent?.Remove(panel);
    }

    /// <summary>Builds the layer on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("TopPanel") { Anchor = Anchor.Fill, Depth = TopDepth });
        sprite_black = panel.Add(new Sprite(ShapeSet.RoundedRect, "Black")
        {
            Anchor = Anchor.Fill,
            Mode = SpriteMode.Sliced,
            Border = 0f,
            Color = Color.Black,
            Alpha = 0f,
        });
        taBlackPurdah = new FloatTween(TweenRunner.For(World), SetCurtain, 0f, 1f)
        {
            UseRealTime = true,
        };
        Hide();
    }

    /// <summary>Shows the layer, fades the curtain in and out over <paramref name="duration"/> real seconds, then hides the layer.</summary>
    public void ShowBlackPurdah(float duration)
    {
        duration = float.IsFinite(duration) && duration > 0f ? duration : delayBlackPurdah;
        Show();
        if (taBlackPurdah != null)
        {
            taBlackPurdah.Duration = duration;
            taBlackPurdah.Restart();
        }

        StopCoroutine(_closing);
        _closing = StartCoroutine(IeClose(duration));
    }

    /// <summary>The curtain's opacity at <paramref name="factor"/> of its run: 0 at the ends, 1 in the middle.</summary>
    public static float CurtainAlpha(float factor) => 1f - MathF.Abs(2f * Math.Clamp(factor, 0f, 1f) - 1f);

    private void SetCurtain(float factor)
    {
        if (sprite_black != null) sprite_black.Alpha = CurtainAlpha(factor);
    }

    private IEnumerator IeClose(float duration)
    {
        yield return new WaitForSecondsRealtime(duration);
        _closing = null;
        if (sprite_black != null) sprite_black.Alpha = 0f;
        Hide();
    }
}
