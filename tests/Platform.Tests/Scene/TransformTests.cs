/*
 * Checks the scene tree: positions through nested transforms, searching, reparenting, copying and
 * destroying. The transform tests compare world coordinates before and after an operation, with a
 * small tolerance for float rounding. Marker carries a reference to another object and a list of
 * its awakenings, which shows how a copy treats references and state. LifeLog stands outside the
 * class because the lifecycle tests record with it too.
 */
using System.Numerics;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Allows a distance below 0.001, since rotating by sines and cosines seldom gives exact
    /// floats.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Both parents are scaled evenly in x and y, so the card's place in the world can be expressed
    /// under either without skew. In the first row the card has world rotation 15 and scale 1;
    /// under B, turned 30 and scaled 2, it needs local rotation -15 and scale 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 30f, 2f)]
    [InlineData(90f, 2f, 2f, -45f, 0.5f)]
    [InlineData(-30f, 1.5f, 1.5f, 10f, 1f)]
    public void Reparenting_keeps_world_position_rotation_and_scale(float rotA, float sxA, float syA, float rotB, float sB)
    {
        using var host = new HeadlessHost();
        var a = host.Scene.CreateObject("A");
        a.LocalPosition = new Vector2(100, 50); a.LocalRotation = rotA; a.LocalScale = new Vector2(sxA, syA);
        var b = host.Scene.CreateObject("B");
        b.LocalPosition = new Vector2(-40, 300); b.LocalRotation = rotB; b.LocalScale = new Vector2(sB);
        var card = a.CreateChild("card");
        card.LocalPosition = new Vector2(10, -20); card.LocalRotation = 15;

        var world = card.WorldPosition;
        var rot = card.WorldRotation;
        // A point away from the card's origin also moves if rotation or scale is wrong, which the
        // position alone would not show.
        var corner = card.LocalToWorld(new Vector2(5, 7));

        card.SetParent(b);

        Assert.Same(b, card.Parent);
        Near(world, card.WorldPosition);
        Assert.Equal(rot, card.WorldRotation, 2);
        Near(corner, card.LocalToWorld(new Vector2(5, 7)));
    }

    [Fact]
    public void World_and_local_conversions_are_inverse_through_nested_transforms()
    {
        using var host = new HeadlessHost();
        var a = host.Scene.CreateObject("A");
        a.LocalPosition = new Vector2(300, 200); a.LocalRotation = 90;
        var b = a.CreateChild("B");
        b.LocalPosition = new Vector2(0, -90); b.LocalScale = new Vector2(2);

        // B sits 90 below A in A's space, which A's quarter turn points to the right in the world.
        Near(new Vector2(390, 200), b.WorldPosition);
        Near(new Vector2(12, -34), b.WorldToLocal(b.LocalToWorld(new Vector2(12, -34))));
        // Setting a world position has to go back through A's quarter turn: the offset from A is
        // (-290, -190), which makes B's local position (-190, 290).
        b.WorldPosition = new Vector2(10, 10);
        Near(new Vector2(10, 10), b.WorldPosition);
    }

    [Fact]
    public void Tree_walk_find_and_ancestor_queries_follow_the_tree()
    {
        using var host = new HeadlessHost();
        var root = host.Scene.CreateObject("root");
        var a = root.CreateChild("a");
        var a1 = a.CreateChild("a1");
        var b = root.CreateChild("b");
        a.AddComponent<Marker>();

        // Walk gives an object first, then each child with its whole subtree, in sibling order.
        Assert.Equal(new[] { "root", "a", "a1", "b" }, root.Walk().Select(o => o.Name));
        Assert.Same(a1, host.Scene.Find("a1"));
        Assert.Same(a1, root.FindPath("a/a1"));
        Assert.Same(a.GetComponent<Marker>(), a1.FindAncestorWith<Marker>());
        // FindAncestorWith begins above the object and so misses a's own Marker, while
        // GetComponentInParent begins at the object itself.
        Assert.Null(a.FindAncestorWith<Marker>());
        Assert.Same(a.GetComponent<Marker>(), a.GetComponentInParent<Marker>());

        b.SetAsFirstSibling();
        Assert.Equal(new[] { "root", "b", "a", "a1" }, root.Walk().Select(o => o.Name));
        // a1 is a child of a, so this move would close a loop and cut both off from the root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a1));
    }

    sealed class Marker : Component
    {
        public SceneObject? Link;
        public List<int> Awakened = new();
        protected internal override void Awake() => Awakened.Add(1);
        /// <summary>
        /// Gives the copy its own list, so that its Awake is not recorded in the template's.
        /// </summary>
        protected internal override void OnCloned(CloneMap map) => Awakened = new();
    }

    [Fact]
    public void A_copy_points_inner_references_at_the_copy_and_keeps_outer_ones()
    {
        using var host = new HeadlessHost();
        var outside = host.Scene.CreateObject("outside");
        var template = host.Scene.CreateObject("template");
        template.SetActive(false); // a template stays asleep; only its copies wake
        var inner = template.CreateChild("inner");
        var m = template.AddComponent<Marker>();
        m.Link = inner;
        var m2 = inner.AddComponent<Marker>();
        m2.Link = outside;

        // The copy takes over the template's inactive state, so its components wake at SetActive
        // and not during Instantiate.
        var copy = host.Scene.Instantiate(template, outside);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);

        var cm = copy.GetComponent<Marker>()!;
        // Link pointed inside the copied subtree and now leads to the matching object in the copy.
        // The inner marker's Link pointed outside it and is unchanged.
        Assert.Same(copy.FindPath("inner"), cm.Link);
        Assert.Same(outside, copy.FindPath("inner")!.GetComponent<Marker>()!.Link);
        Assert.Empty(m.Awakened);
        Assert.Single(cm.Awakened);
    }

    [Fact]
    public void Destroy_removes_the_subtree_and_tells_its_components()
    {
        using var host = new HeadlessHost();
        var root = host.Scene.CreateObject("root");
        var child = root.CreateChild("child");
        var life = child.AddComponent<LifeLog>();
        host.Step();
        host.Scene.Destroy(root);
        Assert.Null(host.Scene.Find("child"));
        // Only the root was destroyed, yet the child's component is told, with "disable" before
        // "destroy".
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "destroy" }, life.Calls);
        Assert.True(child.IsDestroyed);
    }
}

/// <summary>
/// Keeps callback names in order of arrival. An active object stepped once yields awake, enable,
/// start, update.
/// </summary>
sealed class LifeLog : Component
{
    public readonly List<string> Calls = new();
    protected internal override void Awake() => Calls.Add("awake");
    protected internal override void OnEnable() => Calls.Add("enable");
    protected internal override void Start() => Calls.Add("start");
    protected internal override void Update(float dt) => Calls.Add("update");
    protected internal override void OnDisable() => Calls.Add("disable");
    protected internal override void OnDestroy() => Calls.Add("destroy");
}
