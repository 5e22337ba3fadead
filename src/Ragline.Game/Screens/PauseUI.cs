using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>
/// The small pause panel the battle's settings button opens until the settings screen exists: game time
/// stands still while it shows; "resume" (or Escape again) goes on, "leave" starts the level again from its
/// beginning behind the curtain.
/// </summary>
public class PauseUI : GameUI
{
    public const int PauseDepth = 900;

    /// <summary>The time scale before the pause, put back on resume.</summary>
    private float _resumeScale = 1f;

    public Button? btnResume;
    public Button? btnLeave;

    public IngameUI? ingameUI;

    protected override void OnDestroy()
    {
        if (panel != null) panel.Parent?.Remove(panel);
        // A pause must not outlive its panel.
        if (IsShown) World.Time.TimeScale = _resumeScale;
    }

    /// <summary>Builds the panel on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(new Panel("Pause") { Anchor = Anchor.Fill, Modal = true, Depth = PauseDepth });
        panel.Add(new Sprite(Engine.UI.Shapes.ShapeSet.RoundedRect, "Shade")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = new Color(0f, 0f, 0f, 0.45f),
        });
        var box = panel.Add(HudStyle.NewPlate("Box", new Vector2(360f, 250f), Anchor.Center, new Vector2(0.5f, 0.5f), Vector2.Zero));
        box.Color = Color.FromBytes(20, 26, 40, 235);
        box.Add(HudStyle.NewLabel("Paused", 40f, "Title")).LocalPosition = new Vector2(0f, -80f);
        btnResume = box.Add(new Button("resume", new Vector2(240f, 56f), 28f) { Name = "Resume", LocalPosition = new Vector2(0f, -5f), Key = Key.Escape });
        btnResume.SetColors(Color.FromBytes(60, 160, 100));
        btnResume.Clicked += _ => Resume();
        btnLeave = box.Add(new Button("leave", new Vector2(240f, 56f), 28f) { Name = "Leave", LocalPosition = new Vector2(0f, 70f) });
        btnLeave.SetColors(Color.FromBytes(200, 72, 60));
        btnLeave.Clicked += _ => Leave();
        Hide();
    }

    /// <summary>Stops game time and shows the panel.</summary>
    public void Pause()
    {
        if (IsShown) return;
        _resumeScale = World.Time.TimeScale > 0f ? World.Time.TimeScale : 1f;
        World.Time.TimeScale = 0f;
        Show();
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Hides the panel and lets game time run again.</summary>
    public void Resume()
    {
        if (!IsShown) return;
        Hide();
        World.Time.TimeScale = _resumeScale;
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Back to the start of the level being played, behind the curtain.</summary>
    public void Leave()
    {
        if (!IsShown) return;
        Hide();
        World.Time.TimeScale = _resumeScale;
        var battle = StickmanLamChoVui.instance(World);
        var level = battle?.currentMapOrder ?? 0;
        if (battle == null || level < 1) return;
        var top = TopPanelUI.instance(World);
        if (top != null) top.ShowBlackPurdah(top.delayBlackPurdah);
        StartCoroutine(IeReload(battle, level, top != null ? top.delayBlackPurdah * 0.5f : 0f));
    }

    private System.Collections.IEnumerator IeReload(StickmanLamChoVui battle, int level, float delay)
    {
        if (delay > 0f) yield return new Engine.Timing.WaitForSecondsRealtime(delay);
        if (!battle.Exists) yield break;
        ingameUI?.Show();
        battle.LoadMap(level);
    }
}
