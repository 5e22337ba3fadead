using Ragline.Engine.Core;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>The object every enemy weapon's marker component sits on: under the stickman, following its torso.</summary>
public static class EnemyMarkerRoot
{
    public static T Add<T>(GameObject root, Transform torso) where T : AimHelper, new()
    {
        var go = new GameObject(typeof(T).Name, root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        return go.AddComponent<T>();
    }
}
