using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Control;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The battle screen's widgets: gauge and missions at the top left, the settings button at the top right,
// the control buttons with the skill buttons along the bottom corners. The middle is left to the fight.
public partial class IngameUI
{
    public const int MissionSlots = 3;

    private const float GaugeWidth = 180f;

    private readonly string[] _missionTexts = ["", "", ""];

    public Label[] label_Missions = [];

    private Sprite? _missionPlate;

    public Button? btnSetting;

    /// <summary>The control buttons on this screen, the skill buttons among them.</summary>
    public ControlButtons.Set? Controls { get; private set; }

    /// <summary>The text of mission line <paramref name="slot"/> (0 to 2).</summary>
    public string MissionLine(int slot) => _missionTexts[slot];

    /// <summary>
    /// Builds the screen on <paramref name="ui"/>: its own widgets and the control buttons of
    /// <paramref name="controller"/> captioned from <paramref name="keys"/>, whose skill buttons are this screen's.
    /// </summary>
    public void Build(UiRoot ui, TestController controller, PlayerKeyTable keys)
    {
        ArgumentNullException.ThrowIfNull(ui);
        // The keys and the gamepad already drive these buttons; the focus stays out of the battle screen.
        var root = ui.Add(new Panel("Ingame") { Anchor = Anchor.Fill, Navigable = false });
        panel = root;

        var gauge = root.Add(HudStyle.NewPlate("Gauge", new Vector2(GaugeWidth + 120f, 58f), Anchor.TopLeft, Vector2.Zero,
            new Vector2(HudStyle.Margin, HudStyle.Margin)));
        gauge.Add(new Sprite(ShapeSet.Lightning, "PowIcon")
        {
            Anchor = Anchor.Left, Size = new Vector2(34f, 40f), LocalPosition = new Vector2(28f, 0f), Color = HudStyle.Power,
        });
        powSlider = gauge.Add(new ProgressBar(new Vector2(GaugeWidth, 22f), 0f, "PowBar")
        {
            Anchor = Anchor.Left, Pivot = new Vector2(0f, 0.5f), LocalPosition = new Vector2(52f, 0f),
        });
        powSlider.Fill.Color = HudStyle.Power;
        powSlider.Background.Color = Color.FromBytes(40, 40, 52, 230);
        label_currentPow = gauge.Add(HudStyle.NewLabel("0", 30f, "PowNumber", HudStyle.Power));
        label_currentPow.Anchor = Anchor.Left;
        label_currentPow.LocalPosition = new Vector2(52f + GaugeWidth + 34f, 0f);

        _missionPlate = root.Add(HudStyle.NewPlate("Missions", new Vector2(GaugeWidth + 120f, 18f + 24f * MissionSlots), Anchor.TopLeft,
            Vector2.Zero, new Vector2(HudStyle.Margin, HudStyle.Margin + 66f)));
        label_Missions = new Label[MissionSlots];
        for (var i = 0; i < MissionSlots; i++)
        {
            var line = _missionPlate.Add(HudStyle.NewLabel("", 17f, "Mission" + (i + 1)));
            line.Anchor = Anchor.TopLeft;
            line.Pivot = Vector2.Zero;
            line.Alignment = TextAlignment.Left;
            line.LocalPosition = new Vector2(12f, 9f + 24f * i);
            label_Missions[i] = line;
        }

        btnSetting = root.Add(HudStyle.NewPauseButton("Setting", ClickSetting));

        var controls = Controls = ControlButtons.Build(root, controller, keys);
        keys.Changed += () => controls.Refresh(keys);
        sprite_Skill1 = controls.Skills[0];
        sprite_Skill2 = controls.Skills[1];
        sprite_Skill3 = controls.Skills[2];
        for (var i = 0; i < 3; i++) SkillButtonAt(i)!.Cost.Text = _costTexts[i];
        OnCheckPow(LastAffordable.Skill1, LastAffordable.Skill2, LastAffordable.Skill3);
        for (var i = 0; i < 3; i++) SkillButtonAt(i)!.Lock.SetActive(_locked[i]);
        for (var i = 0; i < MissionSlots; i++) SetMissionLine(i, _missionTexts[i]);
        SetGauge(GaugeFill, GaugeNumber);
        panel.SetActive(IsShown);
    }

    protected override void LateUpdate()
    {
        FollowPlayerWeapon();
    }

    /// <summary>The description of the level's mission in <paramref name="slot"/>; empty before they are drawn.</summary>
    private string MissionDescription(int slot)
    {
        var missions = ingameMissionController?.ingameMissions;
        return missions != null && slot < missions.Count ? missions[slot].Description : "";
    }

    private void SetMissionLine(int slot, string text)
    {
        _missionTexts[slot] = text ?? "";
        if (label_Missions.Length <= slot) return;
        label_Missions[slot].Text = _missionTexts[slot];
        label_Missions[slot].SetActive(_missionTexts[slot].Length > 0);
        var any = false;
        foreach (var t in _missionTexts) any |= t.Length > 0;
        _missionPlate?.SetActive(any);
    }
}
