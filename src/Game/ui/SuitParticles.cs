using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

/// <summary>
/// A small burst of suit pictures that fly out from the object's centre, spin and fade: the particle effect
/// of the foundation salute, made of plain images. The object hides itself when the burst is over.
/// </summary>
public sealed class SuitParticles : Component
{
    public string? texture;
    public int count = 10;
    public float duration = 0.6f;
    public float size = 42f;
    public float reach = 150f;

    SceneObject[] sprites = [];
    Vector2[] directions = [];
    float[] spins = [];
    float[] distances = [];
    float elapsed;
    int plays;

    public bool IsPlaying { get; private set; }

    public IReadOnlyList<SceneObject> Sprites => sprites;

    /// <summary>Starts the burst from the beginning with the current <see cref="texture"/>.</summary>
    public void Play()
    {
        EnsureSprites();
        // A different but repeatable spread each time, so repeated bursts do not look stamped.
        var rng = new Random(1000 + plays++);
        for (int i = 0; i < count; i++)
        {
            float angle = 2 * MathF.PI * (i + (float)rng.NextDouble() * 0.6f) / count;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            distances[i] = reach * (0.6f + 0.4f * (float)rng.NextDouble());
            spins[i] = (rng.Next(2) == 0 ? -1 : 1) * (120 + 200 * (float)rng.NextDouble());
            sprites[i].GetComponent<Image>()!.Sprite = texture;
            sprites[i].SetActive(true);
        }
        elapsed = 0;
        IsPlaying = true;
        Apply(0);
    }

    protected override void Update(float deltaTime)
    {
        if (!IsPlaying) return;
        elapsed += deltaTime;
        if (elapsed >= duration)
        {
            IsPlaying = false;
            foreach (var s in sprites) s.SetActive(false);
            SceneObject.SetActive(false);
            return;
        }
        Apply(elapsed / duration);
    }

    void Apply(float t)
    {
        float outward = 1 - (1 - t) * (1 - t) * (1 - t);
        float fade = 1 - t * t;
        float grow = t < 0.2f ? 0.5f + 2.5f * t : 1 - 0.35f * (t - 0.2f) / 0.8f;
        for (int i = 0; i < sprites.Length; i++)
        {
            var o = sprites[i];
            // A little fall makes the spray read as thrown rather than exploding in space.
            o.LocalPosition = directions[i] * distances[i] * outward - new Vector2(0, 40 * t * t);
            o.LocalRotation = spins[i] * t;
            o.LocalScale = new Vector2(grow);
            o.GetComponent<Image>()!.Color = Rgba.White.WithAlpha(fade);
        }
    }

    void EnsureSprites()
    {
        if (sprites.Length == count) return;
        foreach (var s in sprites) Scene.Destroy(s);
        sprites = new SceneObject[count];
        directions = new Vector2[count];
        distances = new float[count];
        spins = new float[count];
        for (int i = 0; i < count; i++)
        {
            var o = SceneObject.CreateChild("Suit " + i);
            o.Size = new Vector2(size);
            o.AddComponent(new Image { RaycastTarget = false });
            sprites[i] = o;
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        sprites = sprites.Select(map.Remap).ToArray();
        directions = (Vector2[])directions.Clone();
        distances = (float[])distances.Clone();
        spins = (float[])spins.Clone();
    }
}
