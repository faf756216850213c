/*
 * Checks what Instantiate copies, where the copy is placed and when it wakes. The constructor
 * builds a small template tree under an inactive parent, wired with references that point inside
 * the tree, outside it and back at its own root. Each test copies that tree or one of its own and
 * compares the copy with the source: inner references must lead to the copied counterparts, outer
 * ones must stay as they were. The template is shared by fields only, and xUnit creates a new
 * instance of the class per test, so changes to it do not leak.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;

namespace CloneGym.Engine.Tests.Core;

public sealed class InstantiateTests : EngineTest
{
    /// <summary>
    /// Stands outside the template tree, so copies must go on pointing at this very object.
    /// </summary>
    private readonly GameObject _outside;
    private readonly GameObject _templates;
    private readonly Wiring _root;
    private readonly Wiring _child;

    public InstantiateTests()
    {
        _outside = new GameObject("Outside");
        (_templates, _root, _child) = Build(() =>
        {
            var templates = new GameObject("Templates");
            // Keeps the whole template asleep; its own root stays switched on in itself, which is
            // why a copy made outside this parent comes out active.
            templates.SetActive(false);
            var root = new GameObject("Clone").AddComponent<Wiring>();
            root.transform.SetParent(templates.transform);
            var child = new GameObject("Head").AddComponent<Wiring>();
            child.transform.SetParent(root.transform);
            var hidden = new GameObject("Hidden");
            // Parented second, so it is child 1 while Head is child 0; the tests look the copies
            // up by these indexes.
            hidden.transform.SetParent(root.transform);
            hidden.SetActive(false);

            root.level = 3;
            root.label = "clone";
            root.counts = [1, 2];
            root.single = child.transform;
            root.objectField = _outside;
            root.peer = child;
            // Mixes an inner child, an outer object and the root itself, so each element has to be
            // redirected or kept on its own merits.
            root.array = [child.transform, _outside.transform, root.transform];
            root.list = [hidden.transform, _outside.transform];
            root.onClick = () => { };
            // Closes a cycle, root to child and back. A copier has to have both copies at hand
            // before it can connect them.
            child.peer = root;
            child.level = 9;
            return (templates, root, child);
        });
    }

    [Fact]
    public void A_copy_takes_every_field_and_points_references_inside_the_tree_at_the_copies()
    {
        var copy = Component.Instantiate(_root);
        var head = copy.transform.GetChild(0);
        var hidden = copy.transform.GetChild(1);

        Assert.Equal((3, "clone"), (copy.level, copy.label));
        Assert.Equal([1, 2], copy.counts);
        // The values match but the list is a new one, so adding to the copy's list leaves the
        // template's alone.
        Assert.NotSame(_root.counts, copy.counts);
        Assert.Same(head, copy.single);
        Assert.Same(head.GetComponent<Wiring>(), copy.peer);
        Assert.Same(copy, copy.peer!.peer);
        Assert.Equal([head, _outside.transform, copy.transform], copy.array);
        Assert.Equal([hidden, _outside.transform], copy.list);
        Assert.Same(_outside, copy.objectField);
        // The delegate set on the template is not carried over.
        Assert.Null(copy.onClick);
        // The template must still point at its own child after the copying.
        Assert.Same(_child.transform, _root.single);
    }

    [Fact]
    public void A_copy_of_a_parked_template_comes_out_active_and_keeps_switched_off_children_off()
    {
        var copy = Component.Instantiate(_root.gameObject, new Vector3(1, 2, 3), Vec.Euler(0, 90, 0));

        Assert.True(copy.activeInHierarchy);
        Assert.Null(copy.transform.parent);
        Assert.False(copy.transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.Equal(90f, copy.transform.eulerAngles.Y, 3);
        Assert.False(_root.gameObject.activeInHierarchy);
        // Copying must not wake the parked template either.
        Assert.Empty(_root.awakeNotes);
    }

    [Fact]
    public void Copies_wake_only_once_the_whole_copy_is_wired()
    {
        var copy = Component.Instantiate(_root);
        var head = copy.transform.GetChild(0).GetComponent<Wiring>()!;

        // Each note shows the peer's name and level as seen in Awake. Clone sees Head with level 9
        // and Head sees Clone with level 3, so whichever wakes first already finds the other one
        // copied and filled.
        Assert.Equal(["Clone: peer=Head level=9 copy-of-self=True"], copy.awakeNotes);
        Assert.Equal(["Head: peer=Clone level=3 copy-of-self=True"], head.awakeNotes);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_local_placement_there()
    {
        var holder = new GameObject("Zone").transform;
        holder.position = new Vector3(10, 0, 0);
        _root.transform.localPosition = new Vector3(0, 0, 2);

        var copy = Component.Instantiate(_root, holder);

        Assert.Same(holder, copy.transform.parent);
        // The template's local (0, 0, 2) is kept under the holder at (10, 0, 0), giving (10, 0, 2)
        // in the world.
        Assert.Equal(new Vector3(10, 0, 2), copy.transform.position);
        Assert.Same(_templates.transform, _root.transform.parent);
    }

    [Fact]
    public void A_copy_given_a_place_and_a_parent_lands_at_that_world_place_under_the_parent()
    {
        var holder = new GameObject("Zone").transform;
        holder.position = new Vector3(10f, 0f, 0f);
        // Rotation and scale on the parent make world and local values differ, so a place wrongly
        // taken as local would show.
        holder.rotation = Vec.Euler(0f, 90f, 0f);
        holder.localScale = new Vector3(2f, 2f, 2f);

        var copy = Component.Instantiate(_root, new Vector3(4f, 1f, -3f), Vec.Euler(0f, 45f, 0f), holder);

        Assert.Same(holder, copy.transform.parent);
        // Compared with a tolerance, because the position goes through the parent's rotation and
        // scale and back, which rounds.
        Assert.True(Vector3.Distance(new Vector3(4f, 1f, -3f), copy.transform.position) < 1e-4f, $"{copy.transform.position}");
        Assert.Equal(45f, copy.transform.eulerAngles.Y, 3);
        // 45 degrees in the world under a parent turned by 90 is -45 locally. DeltaAngle gives the
        // signed difference, so 315 and -45 count as equal.
        Assert.Equal(-45f, Mathf.DeltaAngle(0f, copy.transform.localEulerAngles.Y), 3);
    }

    [Fact]
    public void References_to_objects_inside_the_copied_tree_point_at_the_copied_objects()
    {
        var holder = Build(() =>
        {
            var root = new GameObject("Machine").AddComponent<ObjectWiring>();
            var seat = new GameObject("Seat");
            seat.transform.SetParent(root.transform);
            root.self = root.gameObject;
            root.seat = seat;
            root.outside = _outside;
            root.objects = [seat, _outside];
            root.objectList = [root.gameObject, seat];
            return root;
        });

        var copy = Component.Instantiate(holder);
        var seat = copy.transform.GetChild(0).gameObject;

        Assert.Same(copy.gameObject, copy.self);
        Assert.Same(seat, copy.seat);
        Assert.Same(_outside, copy.outside);
        Assert.Equal([seat, _outside], copy.objects);
        Assert.Equal([copy.gameObject, seat], copy.objectList);
        Assert.NotSame(holder.objects, copy.objects);
        // The source keeps its own seat, so redirecting happened on the copy alone.
        Assert.Same(holder.seat, holder.transform.GetChild(0).gameObject);
    }

    [Fact]
    public void A_copy_given_nowhere_to_go_stands_where_its_template_stands_in_the_world()
    {
        var shelf = new GameObject("Shelf");
        shelf.transform.position = new Vector3(4f, 1f, -2f);
        shelf.transform.rotation = Vec.Euler(0f, 90f, 0f);
        var template = new GameObject("Prop");
        template.transform.SetParent(shelf.transform, false);
        // Local and world placement differ here. A copy that took over just the local values
        // would, without a parent, stand at (0, 0, 1) instead of beside the shelf.
        template.transform.localPosition = new Vector3(0f, 0f, 1f);

        var copy = Component.Instantiate(template);

        Assert.Null(copy.transform.parent);
        Assert.True(Vector3.Distance(template.transform.position, copy.transform.position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared: near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(template.transform.rotation, copy.transform.rotation)) > 0.9999f);
    }

    /// <summary>
    /// Holds GameObject references as single fields, an array and a list, pointing at the root's
    /// own object, at a child and outside the tree.
    /// </summary>
    private sealed class ObjectWiring : Behaviour
    {
        public GameObject? self;
        public GameObject? seat;
        public GameObject? outside;
        public GameObject[] objects = [];
        public List<GameObject> objectList = [];
    }
}
