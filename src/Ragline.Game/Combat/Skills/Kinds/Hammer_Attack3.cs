namespace Ragline.Game.Combat;

/// <summary>A flash that deals nothing and hides its object half a second after each time it is shown.</summary>
public class Hammer_Attack3 : Weapon_Skill
{
    /// <summary>Seconds it shows.</summary>
    public const float ShowTime = 0.5f;

    protected override bool HasLifetime => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        sinceSpawn = 0f;
    }

    protected override void Update()
    {
        sinceSpawn += Time.DeltaTime;
        if (sinceSpawn > ShowTime) GameObject.SetActive(false);
    }
}
