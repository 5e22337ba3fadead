/*
 * Checks which hat and coat objects are active after a display call, and that the drawn pieces
 * follow the body. Each test starts from Dressed, which spawns a player and puts the outfit on it;
 * the coat tests then read the result through ShownCoatPieces. The display tests make an earlier
 * display call first, so that a call which only switched pieces on would be caught by what it left
 * showing.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content.Outfits;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Which hat and coat pieces show, and how they stay on the body parts they cover.</summary>
public sealed class OutfitPiecesTests : GameTest
{
    private static (CharacterFixture Fixture, CharacterInformation Player, CharacterOutfit Outfit) Dressed()
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        return (f, player, OutfitDressing.Dress(player.GameObject));
    }

    /// <summary>(order, 0-based index) of every coat piece switched on.</summary>
    private static List<(int Order, int Index)> ShownCoatPieces(CharacterOutfit outfit)
    {
        var shown = new List<(int, int)>();
        for (var order = 1; order <= CharacterOutfit.Orders; order++)
        {
            var pieces = outfit.CoatPieces(order)!;
            // Ten groups of three levels, so level L sits at index 3k + L - 1: level 2 gives 1, 4,
            // up to 28. Checking the count here also keeps an empty list from passing as "nothing
            // shown".
            Assert.Equal(30, pieces.Count);
            for (var i = 0; i < pieces.Count; i++)
            {
                if (pieces[i].ActiveSelf) shown.Add((order, i));
            }
        }

        return shown;
    }

    [Theory]
    // Whatever was shown before, coat 3 at level 2 shows its pieces 1, 4, 7, …, 28 and nothing else.
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(1, 2)]
    public void Coat_three_at_level_two_shows_its_ten_pieces_of_that_level_and_hides_every_other(int beforeOrder, int beforeLevel)
    {
        var (_, _, outfit) = Dressed();
        outfit.DisplayCoat(beforeOrder, beforeLevel);

        outfit.DisplayCoat(3, 2);

        Assert.Equal(Enumerable.Range(0, 10).Select(k => (3, 3 * k + 1)), ShownCoatPieces(outfit));
        Assert.Equal((3, 2), outfit.DisplayedCoat);
    }

    /// <summary>
    /// No coat at all, an order past the last one, and levels on both sides of 1 to 3. The
    /// displayed coat must then read (0, 0), not the pair that was asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 4)]
    public void A_coat_without_pieces_hides_every_coat_piece(int order, int level)
    {
        var (_, _, outfit) = Dressed();
        outfit.DisplayCoat(4, 3);

        outfit.DisplayCoat(order, level);

        Assert.Empty(ShownCoatPieces(outfit));
        Assert.Equal((0, 0), outfit.DisplayedCoat);
    }

    /// <summary>
    /// A hat's index is (order - 1) × 3 + level - 1: order 2 at level 3 gives 5, order 6 at level 1
    /// gives 15. An expected index of -1 means that no hat may show.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2 * 3 - 1)]
    [InlineData(6, 1, 5 * 3)]
    [InlineData(7, 1, -1)]
    [InlineData(0, 0, -1)]
    public void Showing_a_hat_hides_every_other_hat(int order, int level, int shownIndex)
    {
        var (_, _, outfit) = Dressed();
        outfit.DisplayHat(4, 2);

        outfit.DisplayHat(order, level);

        // The index is attached before filtering, so it is the piece's place in the whole list and
        // not among the shown ones.
        var shown = outfit.outfitRenderers.Select((piece, i) => (piece, i)).Where(p => p.piece.ActiveSelf).Select(p => p.i);
        Assert.Equal(shownIndex < 0 ? [] : [shownIndex], shown);
    }

    [Fact]
    public void Pieces_are_drawn_only_and_stay_on_their_parts_turned_and_mirrored_with_the_wearer()
    {
        var (f, player, outfit) = Dressed();
        Assert.Empty(outfit.outfitrender!.GetComponentsInChildren<Collider>(true));
        Assert.Empty(outfit.outfitrender.GetComponentsInChildren<Rigidbody>(true));
        outfit.DisplayHat(3, 3);
        outfit.DisplayCoat(6, 3);
        var rotation = player.GetComponent<CharacterRotation>()!;

        foreach (var lookingRight in new[] { true, false })
        {
            rotation.lookingRight = lookingRight;
            // Knocked over: the pictures must follow the falling body, not the standing pose.
            player.mainRig.AddForce(new Vector3(0f, 0f, 4000f), ForceMode.Impulse);
            f.Seconds(0.6f);

            var follows = outfit.outfitrender.GetComponentsInChildren<FollowRotation>();
            // One hat and the ten pieces of one coat level. The count also keeps the loop below
            // from passing on an empty array.
            Assert.Equal(11, follows.Length);
            foreach (var follow in follows)
            {
                var part = follow.followRotation!;
                Assert.True(Vector3.Distance(part.Position, follow.Transform.Position) < 1e-3f, $"{follow.Name} left its part");
                // Both lie in the play plane; the right arm's pictures are turned half a turn.
                Assert.True(MathF.Abs(Vector3.Dot(part.Up, follow.Transform.Up)) > 0.999f, $"{follow.Name} is not turned with its part");
                Assert.Equal(lookingRight ? 1f : -1f, MathF.Sign(follow.Transform.LocalScale.Z));
            }
        }
    }
}
