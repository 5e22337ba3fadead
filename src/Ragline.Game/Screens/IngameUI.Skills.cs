using Ragline.Engine.UI;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Match;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The three skill buttons: costs and locks by the equipped weapon, dimming by the gauge.
public partial class IngameUI
{
    /// <summary>Alpha of a skill button the gauge cannot pay for.</summary>
    public const float DimmedAlpha = 50f / 255f;

    private readonly string[] _skillImages = ["", "", ""];
    private readonly string[] _costTexts = ["", "", ""];
    private readonly bool[] _locked = new bool[3];
    private readonly bool[] _affordable = new bool[3];
    private (int Order, int Level) _shownWeapon;

    public SkillButton? sprite_Skill1;
    public SkillButton? sprite_Skill2;
    public SkillButton? sprite_Skill3;

    /// <summary>Name of skill <paramref name="skill"/>'s picture (1 to 3), as weapon order + "_" + skill.</summary>
    public string SkillImage(int skill) => _skillImages[skill - 1];

    /// <summary>The cost text of skill <paramref name="skill"/> (1 to 3).</summary>
    public string SkillCost(int skill) => _costTexts[skill - 1];

    /// <summary>True while skill <paramref name="skill"/> (1 to 3) shows its lock.</summary>
    public bool SkillLocked(int skill) => _locked[skill - 1];

    /// <summary>True while skill <paramref name="skill"/> (1 to 3) is lit and takes taps.</summary>
    public bool SkillAffordable(int skill) => _affordable[skill - 1];

    /// <summary>Each button lit and tappable when its flag is true, else dimmed and deaf.</summary>
    public void OnCheckPow(bool skill1, bool skill2, bool skill3)
    {
        LastAffordable = (skill1, skill2, skill3);
        SetAffordable(0, sprite_Skill1, skill1);
        SetAffordable(1, sprite_Skill2, skill2);
        SetAffordable(2, sprite_Skill3, skill3);
    }

    /// <summary>The skill pictures and costs of weapon order <paramref name="weaponOrder"/>.</summary>
    public void LoadSkillImage(int weaponOrder)
    {
        var costs = SkillCosts(weaponOrder);
        for (var i = 0; i < 3; i++)
        {
            _skillImages[i] = weaponOrder + "_" + (i + 1);
            _costTexts[i] = costs[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = SkillButtonAt(i);
            if (button != null) button.Cost.Text = _costTexts[i];
        }
    }

    /// <summary>Skill 1 is never locked; skill 2 needs weapon level 2 and skill 3 level 3.</summary>
    public void CheckUnlockedSkill(int weaponLevel)
    {
        SetLocked(0, false);
        SetLocked(1, weaponLevel < 2);
        SetLocked(2, weaponLevel < 3);
    }

    /// <summary>
    /// What the three skills of a weapon kind cost. Read from the kind's parameter record until the equipment
    /// catalogue carries the costs of its level-0 entries.
    /// </summary>
    private static float[] SkillCosts(int weaponOrder)
    {
        var p = WeaponParameters.ForOrder(weaponOrder);
        return [p.conSumSkill1, p.conSumSkill2, p.conSumSkill3];
    }

    /// <summary>Follows the player's weapon: a new kind or level reloads the costs and locks.</summary>
    private void FollowPlayerWeapon()
    {
        var shown = StickmanLamChoVui.instance(World)?.player ?? followedPlayer;
        var equipped = shown?.characterWeaponController?.Equipped ?? default;
        if (equipped.WeaponOrder == 0 || equipped == (_shownWeapon.Order, _shownWeapon.Level)) return;
        _shownWeapon = (equipped.WeaponOrder, equipped.Level);
        LoadSkillImage(equipped.WeaponOrder);
        CheckUnlockedSkill(equipped.Level);
    }

    private SkillButton? SkillButtonAt(int i) => i switch
    {
        0 => sprite_Skill1,
        1 => sprite_Skill2,
        _ => sprite_Skill3,
    };

    private void SetAffordable(int i, SkillButton? button, bool affordable)
    {
        _affordable[i] = affordable;
        if (button == null) return;
        // The face dims as the skill picture would; key and cost stay readable.
        button.Background!.Alpha = affordable ? 1f : DimmedAlpha;
        button.Caption!.Alpha = affordable ? 1f : 0.6f;
        button.Interactable = affordable;
    }

    private void SetLocked(int i, bool locked)
    {
        _locked[i] = locked;
        SkillButtonAt(i)?.Lock.SetActive(locked);
    }
}
