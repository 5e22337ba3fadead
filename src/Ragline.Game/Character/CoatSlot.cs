using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

/// <summary>
/// The area a worn coat projects around its wearer: a burning coat sets a stickman inside it burning, a slowing
/// coat slows it while it stays. At most one collider is dealt with in each <see cref="delayCheck"/> window. The
/// area is a query of the other side's body parts around the wearer's main body, not a collider, so wearing a
/// coat changes nothing in the simulation itself.
/// </summary>
public sealed class CoatSlot : Component
{
    /// <summary>Radius of the area around the wearer's main body part, units.</summary>
    public const float Radius = 1.6f;

    private List<Collider> _inside = new();
    private List<Collider> _before = new();

    // Whom this area slowed, so they are let go even when the coat changes under them.
    private readonly List<CharacterMovement> _slowed = new();

    /// <summary>The wearer.</summary>
    public CharacterInformation? info;

    public Outfit? equipingCoat;

    /// <summary>Seconds since the window opened.</summary>
    public float timeCount;

    /// <summary>Seconds of one window. Default 0.2.</summary>
    public float delayCheck = 0.2f;

    /// <summary>Set once this window's collider has been dealt with.</summary>
    public bool isCheck;

    public void EquipCoat(Outfit? coat) => equipingCoat = coat;

    protected override void Awake() => info ??= GetComponentInParent<CharacterInformation>(true);

    protected override void Update()
    {
        timeCount += Time.DeltaTime;
        if (timeCount <= delayCheck) return;
        isCheck = false;
        timeCount = 0f;
    }

    protected override void FixedUpdate()
    {
        if (info == null || info.mainRig == null || equipingCoat is not { feature: Extra_Feature.BurnAround or Extra_Feature.DecreaseMoveSpeed })
        {
            LetEveryoneGo();
            return;
        }

        (_before, _inside) = (_inside, _before);
        var mask = Layers.Mask(info.layerPlayer == GameLayers.Player ? GameLayers.Enemy : GameLayers.Player);
        PhysicsWorld.For(World).OverlapSphere(info.mainRig.Position, Radius, _inside, mask);
        for (var i = 0; i < _inside.Count; i++) Stay(_inside[i]);
        for (var i = 0; i < _before.Count; i++)
        {
            if (!_inside.Contains(_before[i])) Leave(_before[i]);
        }
    }

    protected override void OnDisable() => LetEveryoneGo();

    private void Stay(Collider other)
    {
        if (isCheck) return;
        var part = other.GetComponent<CharacterPart>();
        var coat = equipingCoat!;
        switch (coat.feature)
        {
            case Extra_Feature.BurnAround:
                if (part?.info != null && part.info != info) part.info.characterHealth?.BurnHealth(coat.totalBurn, coat.timeBurn);
                break;
            case Extra_Feature.DecreaseMoveSpeed:
                if (part?.info?.characterMovement is { } movement)
                {
                    movement.slowMoveSpeed = coat.decreaseMovespeedValue / 100f;
                    if (!_slowed.Contains(movement)) _slowed.Add(movement);
                }

                break;
        }

        isCheck = true;
    }

    /// <summary>A body part leaving lets its stickman go at full speed again.</summary>
    private void Leave(Collider other)
    {
        if (_slowed.Count == 0 || !other.Exists || other.GetComponent<CharacterPart>()?.info?.characterMovement is not { } movement) return;
        if (!_slowed.Remove(movement)) return;
        movement.slowMoveSpeed = 0f;
    }

    private void LetEveryoneGo()
    {
        for (var i = 0; i < _slowed.Count; i++)
        {
            if (_slowed[i].Exists) _slowed[i].slowMoveSpeed = 0f;
        }

        _slowed.Clear();
        _inside.Clear();
        _before.Clear();
    }
}
