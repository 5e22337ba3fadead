namespace Ragline.Game.Match;

/// <summary>Where an ornament stands: on the ground or in the sky.</summary>
public enum Decor_Type
{
    ground = 0,
    sky = 1,
}
