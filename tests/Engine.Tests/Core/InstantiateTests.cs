/*
 * Clones an inactive template and checks how the fields of its component carry over. References
 * into the template's own hierarchy must lead to the clone's counterparts, references outside it
 * must stay as they are, and the list must be a separate one. The template is built inside the
 * world's builder and cloned afterwards.
 */
namespace Howlwood.Engine.Tests;

public class InstantiateTests
{
    private sealed class Part : Behaviour
    {
        public Transform Head;
        public GameObject Outside;
        public Part[] Siblings;
        public List<int> Numbers = new();
        public Transform HeadAtAwake;
        /// <summary>
        /// Copies Head at wake time, so a field filled only after Awake would show up here as null.
        /// </summary>
        protected internal override void Awake() => HeadAtAwake = Head;
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_shares_outside_references_and_wakes_with_its_fields_filled()
    {
        GameObject template = null, outside = null;
        using var w = new TestWorld(() =>
        {
            outside = new GameObject("sun");
            template = new GameObject("Deer") { Tag = "Respawn", Layer = 4 };
            var head = new GameObject("Head", template.Transform);
            var part = template.AddComponent<Part>();
            part.Head = head.Transform;
            part.Outside = outside;
            part.Siblings = [part];
            part.Numbers.Add(1);
            // Switched off before the builder returns, so the template never wakes and its
            // HeadAtAwake stays null.
            template.SetActive(false);
        });
        var clone = EngineObject.Instantiate(template, new Vector3(3, 0, 4), Quaternion.Identity);
        clone.SetActive(true);
        var p = clone.GetComponent<Part>();
        var original = template.GetComponent<Part>();
        Assert.Same(clone.Transform.Find("Head"), p.Head);
        Assert.Same(p.Head, p.HeadAtAwake);
        Assert.Same(outside, p.Outside);
        Assert.Same(p, p.Siblings[0]);
        Assert.Same(original, original.Siblings[0]);
        p.Numbers.Add(2);
        Assert.Single(original.Numbers);
        Assert.Equal(("Respawn", 4), (clone.Tag, clone.Layer));
        Assert.Equal(new Vector3(3, 0, 4), clone.Transform.Position);
        Assert.Null(original.HeadAtAwake);
    }
}
