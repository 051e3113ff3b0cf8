using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Faces;

/// <summary>A headless scene with the shipped settings and one card face built the way the board builds it.</summary>
public sealed class FaceRig : IDisposable
{
    readonly SettingsRun run = new();

    public FaceRig()
    {
        Host = new HeadlessHost();
        Face = Host.Scene.CreateObject("Face");
        Face.Size = new Vector2(160, 230);
        Image = CardImage.Build(Face);
        Image.prevCardItem = true;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SceneObject Face { get; }
    public CardImage Image { get; }

    public CardFaceGroup[] Groups => ImageSettings.Instance.cardFaceGroups;

    public int FaceSet { set => GameSettings.Instance.visualCardFacesSet = value; }

    public int IndexOf(Func<CardFaceGroup, bool> which) => Array.FindIndex(Groups, g => which(g));

    public int WithCourts => IndexOf(g => g.cardsRankHasIcon.Length > 0);
    public int WithoutCourts => IndexOf(g => g.cardsRankHasIcon.Length == 0);

    public IEnumerable<SceneObject> ActiveCourts => Image.cardJQKs.SelectMany(j => j.cardsObject).Where(o => o.ActiveSelf);

    public static Rgba Colour(RgbaColor c) => new(c.r, c.g, c.b, c.a);

    public void Dispose()
    {
        Host.Dispose();
        run.Dispose();
    }
}

/// <summary>A card object as the face sees it: the face reads its suit and rank from here at start.</summary>
public sealed class StubCard : Component, ICardFaceOwner
{
    public int Suit { get; set; }
    public int Rank { get; set; }
}
