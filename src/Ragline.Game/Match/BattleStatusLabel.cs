using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;

namespace Ragline.Game.Match;

/// <summary>
/// A line of text at the top of the screen with the level, the wave and how the battle stands ("Won",
/// "Lost", "Down"), until the real battle screen exists. The text is rebuilt only when it changes.
/// </summary>
public class BattleStatusLabel : Component
{
    private Label? _label;
    private (int Level, int Wave, int State) _shown = (-1, -1, -1);

    public UiRoot? ui;

    public string Text => _label?.Text ?? "";

    protected override void OnEnable()
    {
        if (ui == null || _label != null) return;
        _label = new Label("", 30f, "BattleStatus")
        {
            Anchor = Anchor.Top,
            Color = Color.FromBytes(24, 30, 44),
        };
        _label.LocalPosition = new System.Numerics.Vector2(0f, 40f);
        ui.Add(_label);
        Refresh();
    }

    protected override void OnDisable()
    {
        _label?.Parent?.Remove(_label);
        _label = null;
        _shown = (-1, -1, -1);
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_label == null) return;
        var battle = StickmanLamChoVui.instance(World);
        var state = StateOf(battle);
        var now = (battle?.currentMapOrder ?? 0, battle?.currentWave ?? 0, state);
        if (now == _shown) return;
        _shown = now;
        _label.Text = battle == null || battle.currentMapOrder < 1
            ? ""
            : state switch
            {
                1 => $"Level {now.Item1} · Won",
                2 => $"Level {now.Item1} · Lost",
                3 => $"Level {now.Item1} · Wave {now.Item2 + 1}/3 · Down",
                _ => $"Level {now.Item1} · Wave {now.Item2 + 1}/3",
            };
    }

    private static int StateOf(StickmanLamChoVui? battle)
    {
        var ui = battle?.ingameUI;
        if (ui == null) return 0;
        if (ui.ShownResult == true) return 1;
        if (ui.ShownResult == false) return 2;
        return ui.revivalUI is { IsOffering: true } ? 3 : 0;
    }
}
