using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// A coin or diamond piece burst out of a hit enemy. The player's body collects it by touch; anything else
/// leaves it lying. Pieces belong to the <see cref="DropItemController"/> that spawned them and go back to it.
/// </summary>
public class ItemDropFromEnemy : Component
{
    public Item_Drop_Type type;

    /// <summary>What this piece is worth, in coins or diamonds.</summary>
    public float amount;

    /// <summary>The controller whose pool this piece belongs to.</summary>
    public DropItemController? controller;

    /// <summary>Seconds of scaled time since the piece burst out.</summary>
    public float sinceSpawn;

    public Rigidbody? body;

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    protected override void FixedUpdate() => sinceSpawn += Time.FixedDeltaTime;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(GameTags.Player) || controller == null) return;
        controller.Collect(this);
    }
}
