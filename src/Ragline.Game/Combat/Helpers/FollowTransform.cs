using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>Keeps its object at another object's position (rotation untouched), every frame and every physics step.</summary>
public class FollowTransform : Component
{
    public Transform? transformToFollow;

    protected override void FixedUpdate() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (transformToFollow != null) Transform.Position = transformToFollow.Position;
    }
}
