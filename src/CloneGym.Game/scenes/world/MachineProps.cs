/*
 * Dresses one machine: Build lays a coloured ring round the standing spot, then picks the
 * furniture by the machine's name and has Equipment build it. Positions are local to the props
 * transform, with the spot at its origin and the scenery mostly on the +Z side. That transform
 * must already undo WorldLayout.MachineScale, or an offset of 1.35 would shrink to 0.135.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>
/// The scenery of each machine: a ring on the standing spot, and the
/// furniture that tells the exercise apart. None of it is solid, so clones reach the spot from
/// any side; the bench and the weights a clone uses come with the clone.
/// </summary>
public static class MachineProps
{
    /// <summary>
    /// Shared anchors behind the spot: one centred, and a pair 0.75 to either side for machines
    /// with two pieces. Moving one shifts the furniture of several machines.
    /// </summary>
    private static readonly Vector3 Back = new(0f, 0f, 1.35f);
    private static readonly Vector3 BackLeft = new(-0.75f, 0f, 1.3f);
    private static readonly Vector3 BackRight = new(0.75f, 0f, 1.3f);

    public static void Build(string machine, Transform props, Color accent)
    {
        // Added before the name is checked, so an unknown machine still leaves this ring under
        // props when the switch throws.
        WorldKit.Part("Spot", props, PrimitiveShape.Torus, accent, new Vector3(0, 0.16f, 0), new Vector3(1.2f, 0.5f, 1.2f));
        switch (machine)
        {
            case "BicepCurl":
                // Two pieces share the centre line here: the mirror goes back to Z 1.7 and the
                // rack comes forward to 1.25, in front of it.
                Equipment.Mirror(props, Back + new Vector3(0, 0, 0.35f), accent);
                Equipment.DumbbellRack(props, Back - new Vector3(0, 0, 0.1f), accent);
                break;
            case "BenchCurl":
                Equipment.PreacherStand(props, BackLeft, accent);
                Equipment.PlateTree(props, BackRight);
                break;
            case "HammerCurl":
                Equipment.Mirror(props, Back + new Vector3(0, 0, 0.35f), accent);
                Equipment.Dumbbell(props, new Vector3(0.85f, 0.15f, 0.9f), 0.7f);
                Equipment.Dumbbell(props, new Vector3(-0.85f, 0.15f, 0.9f), 0.7f);
                break;
            case "Lunge":
                Equipment.PlyoBoxes(props, BackLeft, accent);
                Equipment.Mirror(props, BackRight + new Vector3(0.2f, 0, 0.35f), accent);
                break;
            case "Squat":
                Equipment.SquatRack(props, Back, accent);
                break;
            case "Deadlift":
                Equipment.LiftPlatform(props, Back);
                Equipment.PlateTree(props, Back + new Vector3(0, 0, 0.75f));
                break;
            case "ChestPress":
                Equipment.WeightStack(props, Back, accent);
                break;
            case "InclineFly":
                Equipment.CableTower(props, Back, accent);
                break;
            case "ShoulderPress":
                Equipment.Uprights(props, Back, accent, 1.9f, 0.75f);
                // The bar is raised to 1.6 and brought 0.1 nearer the spot than the uprights, to Z
                // 1.25.
                Equipment.Barbell(props, Back + new Vector3(0, 1.6f, -0.1f), 1f, 0.55f);
                break;
            default:
                // Names must match a case exactly, including capitals, so a new machine needs its
                // own case before it can be built.
                throw new ArgumentOutOfRangeException(nameof(machine), machine, "No scenery for this machine.");
        }
    }
}
