using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Timing;
using Ragline.Game.Combat;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// A pickup placed in the arena: grenades, health or immortality for the first stickman that touches it,
/// or whose held weapon does. Once taken it shows what it gave as a floating text for a second and is gone.
/// </summary>
public class Item : Component
{
    /// <summary>Seconds of scaled time the floating text shows before the item is removed.</summary>
    public const float TextSeconds = 1f;

    /// <summary>Seconds of immortality the immortality pickup gives.</summary>
    public const float ImmortalSeconds = 5f;

    /// <summary>Units the floating text rises while it shows.</summary>
    private const float TextRise = 1.2f;

    public Item_Type item_Type;

    /// <summary>Grenades a grenade pickup adds.</summary>
    public int bombIncrease = 3;

    /// <summary>Health a health pickup restores at most; the text says what it did restore.</summary>
    public float HealthRestore = 40f;

    public TextMesh? textMesh;

    /// <summary>The idle effect, hidden once taken.</summary>
    public GameObject? particale;

    /// <summary>The drawn pickup, hidden once taken.</summary>
    public GameObject? image;

    private Vector3 _textHome;
    private float _textAge = -1f;
    private Color _textColor = Color.White;

    /// <summary>True from the touch that took it.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>The stickman that took it, if any.</summary>
    public CharacterInformation? Taker { get; private set; }

    protected override void Awake()
    {
        if (textMesh == null) return;
        _textHome = textMesh.Transform.LocalPosition;
        _textColor = textMesh.Color;
        textMesh.Visible = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsTaken) return;
        var taker = TakerOf(collision.GameObject);
        if (taker != null) TakeItem(taker);
    }

    /// <summary>A stickman's body part gives the stickman; a held weapon gives its holder; a loose weapon nobody.</summary>
    public static CharacterInformation? TakerOf(GameObject other)
    {
        if (other.CompareTag(GameTags.Player)) return other.GetComponentInParent<CharacterInformation>(true);
        if (other.CompareTag(GameTags.Weapon)) return other.GetComponentInParent<Weapon>(true)?.owner;
        return null;
    }

    /// <summary>Gives <paramref name="taker"/> what this item holds; an item gives once.</summary>
    public void TakeItem(CharacterInformation taker)
    {
        ArgumentNullException.ThrowIfNull(taker);
        if (IsTaken) return;
        IsTaken = true;
        Taker = taker;
        particale?.SetActive(false);
        image?.SetActive(false);
        var collider = GetComponent<Collider>();
        if (collider != null) collider.IsTrigger = true;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;

        string? text = null;
        switch (item_Type)
        {
            case Item_Type.Grenade:
                var thrower = taker.GetComponentInChildren<Skill>(true);
                if (thrower != null) thrower.currentGrenade += bombIncrease;
                text = $"+{bombIncrease} Grenade";
                break;
            case Item_Type.Imortal:
                taker.Immortal(ImmortalSeconds);
                text = "5s Imortal";
                break;
            case Item_Type.Health:
                text = HealthText(Heal(taker));
                break;
        }

        taker.PlayPickup();
        if (text != null) ShowText(text);
        StartCoroutine(IeRemove());
    }

    /// <summary>The text of a health pickup that restored <paramref name="healed"/> health.</summary>
    public static string HealthText(float healed) => $"+{(int)MathF.Round(healed, MidpointRounding.ToEven)} Health";

    /// <summary>Heals up to <see cref="HealthRestore"/>; returns the health gained, 0 for a stickman at full health.</summary>
    private float Heal(CharacterInformation taker)
    {
        var health = taker.characterHealth;
        var before = health.currentHealth;
        taker.Heal(HealthRestore);
        return MathF.Max(0f, health.currentHealth - before);
    }

    private void ShowText(string text)
    {
        if (textMesh == null) return;
        textMesh.Text = text;
        textMesh.Visible = true;
        _textAge = 0f;
        PlaceText();
    }

    protected override void Update()
    {
        if (_textAge < 0f) return;
        _textAge += Time.DeltaTime;
        PlaceText();
    }

    private void PlaceText()
    {
        if (textMesh == null) return;
        var t = Math.Clamp(_textAge / TextSeconds, 0f, 1f);
        textMesh.Transform.LocalPosition = _textHome + new Vector3(0f, TextRise * (1f - (1f - t) * (1f - t)), 0f);
        // Fully readable for the first half, then fading out.
        textMesh.Color = _textColor.WithAlpha(Math.Clamp(2f - 2f * t, 0f, 1f));
    }

    private IEnumerator IeRemove()
    {
        yield return new WaitForSeconds(TextSeconds);
        Destroy(GameObject);
    }
}
