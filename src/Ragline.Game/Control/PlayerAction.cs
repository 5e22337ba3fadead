namespace Ragline.Game.Control;

/// <summary>What the player can ask for, by key or on-screen button. The numbers index <see cref="PlayerKeyTable"/>.</summary>
public enum PlayerAction
{
    WalkLeft,
    WalkRight,
    Jump,
    Attack,
    Skill1,
    Skill2,
    Skill3,
    Heal,
    Shield,
    Freeze,
    Throw,
    Grenade,
}
