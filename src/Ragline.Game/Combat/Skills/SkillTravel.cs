namespace Ragline.Game.Combat;

/// <summary>Which of its own axes a moving skill object flies along; its template's turn and the spawn angles aim it.</summary>
public enum SkillTravel
{
    /// <summary>Stays where it was spawned.</summary>
    None,

    /// <summary>Local +z.</summary>
    Forward,

    /// <summary>Local −y.</summary>
    Down,

    /// <summary>Local −x.</summary>
    Left,
}
