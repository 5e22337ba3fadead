using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;

namespace Ragline.Game.Content.Outfits;

/// <summary>
/// Gives a stickman its wardrobe: the outfit component, the coat area and every hat and coat piece, switched off,
/// each following the body part it covers. The pieces are drawn only: they carry no collider and no body.
/// </summary>
public static class OutfitDressing
{
    /// <summary>The body part each <see cref="Render_Type"/> covers, by the type's number.</summary>
    private static readonly string[] Parts =
    [
        Stickman.HeadName, Stickman.ChestName, Stickman.HipName,
        "UpperArmLeft", "UpperArmRight", "LowerArmLeft", "LowerArmRight",
        "ShinLeft", "ShinRight", "FootLeft", "FootRight",
    ];

    /// <summary>Dresses the stickman whose root is <paramref name="root"/> and returns its outfit.</summary>
    public static CharacterOutfit Dress(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bodies = new Dictionary<string, Transform>();
        foreach (var body in root.GetComponentsInChildren<Rigidbody>(true)) bodies.TryAdd(body.GameObject.Name, body.Transform);
        var followed = new Transform[Parts.Length];
        for (var t = 0; t < Parts.Length; t++)
        {
            followed[t] = bodies.TryGetValue(Parts[t], out var part) ? part
                : throw new InvalidOperationException($"Stickman '{root.Name}' has no body part '{Parts[t]}' for its outfit.");
        }

        var slot = new GameObject("CoatSlot", root.Transform).AddComponent<CoatSlot>();
        var outfit = root.AddComponent<CharacterOutfit>();
        outfit.outfitSlot = slot;
        outfit.transformFullPart = followed;
        var drawing = new GameObject("Outfit", root.Transform);
        outfit.outfitrender = drawing;

        var hats = new List<GameObject>();
        for (var order = 1; order <= CharacterOutfit.Orders; order++)
        {
            var pieces = new GameObject[CharacterOutfit.Levels];
            for (var level = 1; level <= CharacterOutfit.Levels; level++)
            {
                var piece = Piece(drawing, $"Hat{order}_{level}", Render_Type.mu, followed);
                HatLooks.Draw(order, level, new OutfitPen(piece.Transform));
                pieces[level - 1] = piece;
                hats.Add(piece);
            }

            SetHats(outfit, order, pieces);
        }

        outfit.outfitRenderers = hats.ToArray();

        for (var order = 1; order <= CharacterOutfit.Orders; order++)
        {
            var pieces = outfit.CoatPieces(order)!;
            pieces.Clear();
            // Piece k of level L at index 3k + L − 1: the three levels of one body part side by side.
            for (var k = 0; k < CharacterOutfit.PiecesPerCoatLevel; k++)
            {
                var type = (Render_Type)(k + 1);
                for (var level = 1; level <= CharacterOutfit.Levels; level++)
                {
                    var piece = Piece(drawing, $"Coat{order}_{level}_{type}", type, followed);
                    CoatLooks.Draw(order, level, type, new OutfitPen(piece.Transform));
                    pieces.Add(piece);
                }
            }
        }

        foreach (var piece in hats) piece.SetActive(false);
        for (var order = 1; order <= CharacterOutfit.Orders; order++)
        {
            foreach (var piece in outfit.CoatPieces(order)!) piece.SetActive(false);
        }

        return outfit;
    }

    private static GameObject Piece(GameObject drawing, string name, Render_Type type, Transform[] followed)
    {
        var piece = new GameObject(name, drawing.Transform);
        piece.AddComponent<OutfitRenderer>();
        var follow = piece.AddComponent<FollowRotation>();
        follow.type = type;
        follow.followRotation = followed[(int)type];
        follow.anchor = Vector3.Zero;
        return piece;
    }

    private static void SetHats(CharacterOutfit outfit, int order, GameObject[] pieces)
    {
        switch (order)
        {
            case 1: outfit.hat1 = pieces; break;
            case 2: outfit.hat2 = pieces; break;
            case 3: outfit.hat3 = pieces; break;
            case 4: outfit.hat4 = pieces; break;
            case 5: outfit.hat5 = pieces; break;
            case 6: outfit.hat6 = pieces; break;
        }
    }
}
