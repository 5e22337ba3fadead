using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>
/// A short message that slides down from the top of the screen, stays a moment and fades. It takes no touches.
/// A newer copy replaces the older.
/// </summary>
public class PopUpUI : GameUI
{
    public const int PanelDepth = 950;

    /// <summary>Real seconds the message stays after sliding in.</summary>
    public const float HoldSeconds = 1.8f;

    private const float SlideSeconds = 0.25f;
    private const float FadeSeconds = 0.3f;
    private static readonly Vector2 Out = new(0f, -90f);
    private static readonly Vector2 In = new(0f, 110f);

    public Label? label;

    private Sprite? _plate;
    private Vector2Tween? _slide;
    private FloatTween? _fade;
    private Routine? _running;

    public static PopUpUI? instance(World world) => world.Singletons.Get<PopUpUI>();

    /// <summary>The last message shown.</summary>
    public string Text { get; private set; } = "";

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
        base.Hide();
    }

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        panel?.Parent?.Remove(panel);
    }

    /// <summary>Builds the pop-up on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("PopUp") { Anchor = Anchor.Fill, Depth = PanelDepth });
        _plate = panel.Add(HudStyle.NewPlate("Plate", new Vector2(760f, 64f), Anchor.Top, new Vector2(0.5f, 0.5f), Out));
        _plate.Color = Color.FromBytes(20, 24, 38, 235);
        label = _plate.Add(HudStyle.NewLabel("", 26f, "Text"));
        var runner = TweenRunner.For(World);
        _slide = runner.Position(_plate, Out, In, SlideSeconds);
        _slide.UseRealTime = true;
        _slide.Ease = Ease.OutQuad;
        _fade = runner.Alpha(_plate, 1f, 0f, FadeSeconds);
        _fade.UseRealTime = true;
        panel.SetActive(IsShown);
    }

    /// <summary>Shows <paramref name="text"/>, sliding in again from the top.</summary>
    public void PlayPopUp(string text)
    {
        Text = text ?? "";
        if (label != null) label.Text = Text;
        Show();
        _fade?.Stop();
        if (_plate != null) _plate.Alpha = 1f;
        _slide?.Restart();
        StopCoroutine(_running);
        _running = StartCoroutine(IeHide());
    }

    private IEnumerator IeHide()
    {
        yield return new WaitForSecondsRealtime(SlideSeconds + HoldSeconds);
        _fade?.Restart();
        yield return new WaitForSecondsRealtime(FadeSeconds);
        _running = null;
        Hide();
    }
}
