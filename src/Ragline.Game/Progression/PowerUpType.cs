namespace Ragline.Game.Progression;

/// <summary>The three consumables; the member names are part of the saved stock keys.</summary>
public enum PowerUpType
{
    Heal = 0,
    Immortal = 1,
    Freeze = 2,
}
