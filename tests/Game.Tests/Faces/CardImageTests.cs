/*
 * Checks how one card face is drawn from the selected face set: rank text, suit pictures, court
 * pictures and rank pictures. The usual path is to set rig.FaceSet, call SetCard(suit, rank) and
 * read the parts of rig.Image. Suits run 0 diamonds, 1 hearts, 2 clubs, 3 spades, and SetCard
 * counts ranks from 0 for the ace. The face is reused between calls, so several tests draw twice
 * to prove that nothing of the earlier card or set stays visible.
 */
using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Faces;

public sealed class CardImageTests
{
    [Theory]
    [InlineData(1, 9, "10", true)]  // ten of hearts
    [InlineData(3, 0, "A", false)]  // ace of spades
    [InlineData(0, 1, "2", true)]
    [InlineData(2, 8, "9", false)]
    public void A_text_set_writes_the_rank_in_the_colour_of_the_suit(int suit, int rank, string text, bool red)
    {
        using var rig = new FaceRig();
        rig.FaceSet = rig.WithCourts;
        var g = rig.Groups[rig.WithCourts];

        rig.Image.SetCard(suit, rank);

        Assert.Equal(text, rig.Image.numberRank.Value);
        // Suits 0 and 1 take the set's red and suits 2 and 3 its black.
        Assert.Equal(FaceRig.Colour(red ? g.colorRed : g.colorBlack), rig.Image.numberRank.Color);
        Assert.True(rig.Image.numberRank.SceneObject.ActiveSelf);
        Assert.False(rig.Image.suitName.SceneObject.ActiveSelf);
        Assert.Equal(g.font, rig.Image.numberRank.Font);
    }

    [Theory]
    [InlineData(0, 10, "J")]
    [InlineData(1, 11, "Q")]
    [InlineData(3, 12, "K")]
    public void A_set_without_court_pictures_draws_courts_with_the_large_suit_and_the_letter(int suit, int rank, string letter)
    {
        using var rig = new FaceRig();
        rig.FaceSet = rig.WithoutCourts;

        rig.Image.SetCard(suit, rank);

        Assert.Equal(letter, rig.Image.numberRank.Value);
        Assert.True(rig.Image.suitMain.SceneObject.ActiveSelf);
        Assert.Equal(rig.Groups[rig.WithoutCourts].suitLarge[suit], rig.Image.suitMain.Sprite);
        // ActiveCourts looks through the court objects of all sets, so an empty result also rules
        // out a picture left on by another set.
        Assert.Empty(rig.ActiveCourts);
    }

    [Theory]
    [InlineData(1, 10, 0, true)]
    [InlineData(0, 11, 1, true)]
    [InlineData(2, 12, 2, false)]
    [InlineData(3, 11, 1, false)]
    public void A_court_rank_of_a_set_with_pictures_shows_only_its_picture_tinted_by_colour(int suit, int rank, int court, bool red)
    {
        using var rig = new FaceRig();
        int set = rig.WithCourts;
        rig.FaceSet = set;
        var g = rig.Groups[set];
        Assert.True(g.useIconColor, "the shipped set with courts tints them");

        rig.Image.SetCard(suit, rank);

        var shown = Assert.Single(rig.ActiveCourts);
        // Court objects are addressed by set first and then by rank - 10: a queen, rank 11, is
        // entry 1 of the selected set. The same index picks the sprite from g.numbers.
        Assert.Same(rig.Image.cardJQKs[set].cardsObject[court], shown);
        Assert.Equal(FaceRig.Colour(red ? g.colorRed : g.colorBlack), shown.GetComponent<Image>()!.Color);
        Assert.Equal(g.numbers[court], shown.GetComponent<Image>()!.Sprite);
        Assert.False(rig.Image.suitMain.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Switching_to_a_set_without_court_pictures_hides_the_old_sets_picture()
    {
        using var rig = new FaceRig();
        rig.FaceSet = rig.WithCourts;
        rig.Image.SetCard(1, 12);
        Assert.Single(rig.ActiveCourts);

        rig.FaceSet = rig.WithoutCourts;
        // The same king is drawn again, so the new set is the only difference. Its drawing must
        // switch off the court object that belongs to the previous set.
        rig.Image.SetCard(1, 12);

        Assert.Empty(rig.ActiveCourts);
        Assert.True(rig.Image.suitMain.SceneObject.ActiveSelf);
        Assert.Equal(rig.Groups[rig.WithoutCourts].blankCard, rig.Image.blankCard.Sprite);
    }

    [Fact]
    public void A_number_card_after_a_court_card_shows_the_large_suit_again()
    {
        using var rig = new FaceRig();
        rig.FaceSet = rig.WithCourts;
        rig.Image.SetCard(2, 10);
        // Rank 4 is the five, drawn on the face that has just shown a jack with its large suit
        // hidden. SetCard therefore has to turn the suit back on, not merely leave it alone.
        rig.Image.SetCard(2, 4);

        Assert.Empty(rig.ActiveCourts);
        Assert.True(rig.Image.suitMain.SceneObject.ActiveSelf);
        Assert.Equal("5", rig.Image.numberRank.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_large_suit_stands_inside_the_sets_insets_and_the_icons_show_the_suit(int set)
    {
        using var rig = new FaceRig();
        rig.FaceSet = set;
        var g = rig.Groups[set];
        const int suit = 2;

        rig.Image.SetCard(suit, 3);
        rig.Host.Step();

        var o = rig.Image.suitMain.SceneObject;
        // Each offset vector holds two insets: X is left and Y right in the first list, X is top
        // and Y bottom in the second.
        var (l, r) = (g.offsetSuitLarge[suit].X, g.offsetSuitLarge[suit].Y);
        var (t, b) = (g.offsetTopBottomSuitLarge[suit].X, g.offsetTopBottomSuitLarge[suit].Y);
        // With insets of 30 left, 10 right, 60 top and 20 bottom, the picture would be 120 by 150
        // and its centre at (10, -20). Y grows upwards, so a larger top inset pushes the picture
        // down.
        Assert.Equal(new Vector2(160 - l - r, 230 - t - b), o.Size);
        // The face's pivot is its centre: the picture's centre lies halfway between the insets.
        Assert.Equal(new Vector2((l - r) / 2, (b - t) / 2), o.LocalPosition);
        Assert.Equal(g.suitLarge[suit], rig.Image.iconSuit.Sprite);
        Assert.Equal(g.suitLarge[suit], rig.Image.suitMain.Sprite);
    }

    /// <summary>
    /// Both an index past the end and a negative one fall back to set 0, so a stored setting that
    /// no longer fits the list still yields a complete face.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_face_set_index_beyond_the_list_draws_the_first_set(int index)
    {
        using var rig = new FaceRig();
        rig.FaceSet = index;

        rig.Image.SetCard(1, 0);

        Assert.Equal(rig.Groups[0].blankCard, rig.Image.blankCard.Sprite);
        Assert.Equal(rig.Groups[0].suitLarge[1], rig.Image.suitMain.Sprite);
    }

    [Fact]
    public void A_negative_rank_changes_nothing()
    {
        using var rig = new FaceRig();
        rig.FaceSet = 0;
        rig.Image.SetCard(3, 6);

        // The whole call is ignored, suit included: the face keeps the seven of spades and doesn't
        // take the hearts picture.
        rig.Image.SetCard(1, -1);

        Assert.Equal("7", rig.Image.numberRank.Value);
        Assert.Equal(rig.Groups[0].suitLarge[3], rig.Image.suitMain.Sprite);
    }

    [Fact]
    public void A_picture_rank_set_shows_the_untinted_rank_picture_of_the_colour_and_hides_the_text()
    {
        using var rig = new FaceRig();
        var g = rig.Groups[0];
        // The edits go to the group held by the loaded settings, which SetCard reads. Each list
        // needs 13 entries because it is indexed by the zero-based rank, so rank 4 takes
        // "ranks/red4".
        g.useImageTextNumber = true;
        g.numbersRed = Enumerable.Range(0, 13).Select(i => "ranks/red" + i).ToArray();
        g.numbersBlack = Enumerable.Range(0, 13).Select(i => "ranks/black" + i).ToArray();
        rig.FaceSet = 0;
        // Starting from black proves that drawing resets the tint to white; otherwise a leftover
        // colour would darken a picture that already has its own.
        rig.Image.suitName.Color = Rgba.Black;

        rig.Image.SetCard(0, 4);
        Assert.Equal(("ranks/red4", true, false), (rig.Image.suitName.Sprite, rig.Image.suitName.SceneObject.ActiveSelf, rig.Image.numberRank.SceneObject.ActiveSelf));
        Assert.Equal(Rgba.White, rig.Image.suitName.Color);

        rig.Image.SetCard(3, 12);
        Assert.Equal("ranks/black12", rig.Image.suitName.Sprite);
    }

    [Fact]
    public void At_start_a_board_card_draws_its_own_card_and_a_pile_base_stays_blank()
    {
        using var rig = new FaceRig();
        rig.FaceSet = 0;
        var card = rig.Host.Scene.CreateObject("Card");
        // The owner's Rank counts from 1, unlike the argument of SetCard: Rank 10 here is written
        // "10", while SetCard needs 9 for that. The owner sits on the parent object, and it must
        // be attached before the Step in which the face starts.
        card.AddComponent(new StubCard { Suit = 1, Rank = 10 });
        var face = card.CreateChild("Face");
        face.Size = new Vector2(160, 230);
        var boardFace = CardImage.Build(face);
        var pile = rig.Host.Scene.CreateObject("Pile");
        pile.AddComponent(new StubCard { Suit = -1, Rank = -1 });
        var pileFace = CardImage.Build(pile.CreateChild("Face"));
        var dance = rig.Host.Scene.CreateObject("Dance");
        dance.AddComponent(new StubCard { Suit = 3, Rank = 1 });
        var danceFace = CardImage.Build(dance.CreateChild("Face"));
        // With this flag set the face doesn't draw from its owner at start, although a valid card
        // is attached. FaceRig sets it too, so its face waits for SetCard.
        danceFace.prevCardItem = true;

        rig.Host.Step();

        Assert.Equal("10", boardFace.numberRank.Value);
        Assert.Equal("", pileFace.numberRank.Value);
        Assert.Equal("", danceFace.numberRank.Value);
    }

    [Fact]
    public void A_copied_face_switches_its_own_court_pictures_not_the_templates()
    {
        using var rig = new FaceRig();
        rig.FaceSet = rig.WithCourts;
        // Instantiate has to point the copy's court references at the copied children. If they
        // still led to the template, the king would light up on rig.Face, which ActiveCourts would
        // report.
        var copy = rig.Host.Scene.Instantiate(rig.Face, null).GetComponent<CardImage>()!;

        copy.SetCard(1, 12);

        Assert.Empty(rig.ActiveCourts);
        Assert.True(copy.cardJQKs[rig.WithCourts].cardsObject[2].ActiveSelf);
        Assert.True(copy.cardJQKs[rig.WithCourts].cardsObject[2].IsChildOf(copy.SceneObject));
    }

    [Fact]
    public void Every_face_set_gets_its_court_objects_in_set_order()
    {
        using var rig = new FaceRig();

        // SetCard's result is looked up as cardJQKs[set], so this list must match Groups position
        // by position. Sets without court pictures get three objects as well, which keeps the
        // indices aligned.
        Assert.Equal(rig.Groups.Select(g => g.nameGroup), rig.Image.cardJQKs.Select(j => j.name));
        Assert.All(rig.Image.cardJQKs, j => Assert.Equal(3, j.cardsObject.Length));
    }
}
