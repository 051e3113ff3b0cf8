using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Keeps the thirteen pile places where the board layout wants them as the window changes shape.</summary>
public sealed class PilePlaces : Component
{
    public SceneObject Stock = null!;
    public SceneObject Waste = null!;
    public SceneObject[] Foundations = Array.Empty<SceneObject>();
    public SceneObject[] Tableau = Array.Empty<SceneObject>();

    /// <summary>Left-handed arrangement: stock on the right.</summary>
    public bool LeftHand { get; set; }

    protected override void Update(float deltaTime) => Apply();

    public void Apply()
    {
        var size = SceneObject.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var layout = BoardLayout.Compute(size, size.Y > size.X, LeftHand);
        var origin = -SceneObject.Pivot * size;
        void Put(SceneObject o, System.Numerics.Vector2 at)
        {
            o.LocalPosition = origin + at;
            o.LocalScale = new System.Numerics.Vector2(layout.CardScale);
        }
        Put(Stock, layout.Stock);
        Put(Waste, layout.Waste);
        for (int k = 0; k < 4; k++) Put(Foundations[k], layout.Foundations[k]);
        for (int i = 0; i < 7; i++) Put(Tableau[i], layout.Tableau[i]);
    }
}
