namespace CloneGym.Game.Scenes.World;

/// <summary>
/// One training zone: an open-fronted pad with three machines in a row, low side rails, a back
/// wall and a big sign with the zone's icon. The zone's local −Z is its open front, facing the
/// plaza and the zone camera, which is where clones look while they train.
/// </summary>
public static class ZoneBuilder
{
    public static readonly string[] ZoneNames = ["Arm", "Leg", "Body"];

    /// <summary>Machine names per zone in slot order; the saved levels are keyed by them.</summary>
    public static readonly string[][] MachineNames =
    [
        ["BicepCurl", "BenchCurl", "HammerCurl"],
        ["Lunge", "Squat", "Deadlift"],
        ["ChestPress", "InclineFly", "ShoulderPress"],
    ];

    public static readonly Color[] Accents = [Palette.Arm, Palette.Leg, Palette.Body];

    public static readonly Color[] Lights = [Palette.ArmLight, Palette.LegLight, Palette.BodyLight];

    public static BuiltZone Build(int index, Transform world)
    {
        var zone = SceneKit.Node(ZoneNames[index], world, WorldLayout.ZonePositions[index]);
        zone.transform.localRotation = WorldLayout.ZoneRotation(index);
        zone.tag = Tags.TrainningZone;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(WorldLayout.ZoneSize, 3f, WorldLayout.ZoneSize);
        trigger.center = new Vector3(0, 1.5f, 0);

        // The game finds the zone's view as its first child.
        var camera = WorldKit.View(
            "ZoneCam",
            zone.transform,
            zone.transform.TransformPoint(new Vector3(0, 9.5f, -12.5f)),
            zone.transform.TransformPoint(new Vector3(0, 1.1f, 1.6f)),
            20);
        var centre = SceneKit.Node("Center", zone.transform, WorldLayout.ZoneCentre).transform;

        var machines = new Transform[3];
        for (var slot = 0; slot < 3; slot++)
        {
            machines[slot] = Machine(MachineNames[index][slot], zone.transform, new Vector3(WorldLayout.MachineX[slot], 0, WorldLayout.MachineZ), Accents[index]);
        }

        Floor(zone.transform, Accents[index], Lights[index]);
        Walls(zone.transform, Accents[index], Lights[index]);
        Sign(index, zone.transform, Accents[index]);
        return new BuiltZone(zone, camera, centre, machines);
    }

    private static Transform Machine(string name, Transform zone, Vector3 spot, Color accent)
    {
        var machine = SceneKit.Node(name, zone, spot);
        machine.transform.localScale = WorldLayout.MachineScale;
        var props = SceneKit.Node("Props", machine.transform);
        var undo = WorldLayout.MachineScale;
        props.transform.localScale = new Vector3(1f / undo.X, 1f / undo.Y, 1f / undo.Z);
        MachineProps.Build(name, props.transform, accent);
        return machine.transform;
    }

    private static void Floor(Transform zone, Color accent, Color light)
    {
        var size = WorldLayout.ZoneSize;
        WorldKit.Part("Pad", zone, PrimitiveShape.RoundedCube, accent, Vector3.Zero, new Vector3(size, 0.1f, size));
        WorldKit.Part("PadInner", zone, PrimitiveShape.Plane, light, new Vector3(0, 0.09f, 0.2f), new Vector3(size - 1.2f, 1f, size - 1.6f));
        WorldKit.Part("EntryLine", zone, PrimitiveShape.Plane, Palette.White, new Vector3(0, 0.11f, -size * 0.5f + 0.9f), new Vector3(size - 1.2f, 1f, 0.3f));

        // Lane lines between the machines, and the spot the player comes back to.
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            WorldKit.Part("LaneLine", zone, PrimitiveShape.Plane, Palette.White, new Vector3(x, 0.11f, 0.6f), new Vector3(0.12f, 1f, 6.6f));
        }

        WorldKit.Part("CenterRing", zone, PrimitiveShape.Torus, Palette.White, WorldLayout.ZoneCentre + new Vector3(0, 0.1f, 0), new Vector3(1.6f, 0.3f, 1.6f));

        // The mats stay when a machine is still locked, so its place already shows.
        foreach (var x in WorldLayout.MachineX)
        {
            WorldKit.Part("Mat", zone, PrimitiveShape.RoundedCube, Palette.Rubber, new Vector3(x, 0.1f, WorldLayout.MachineZ + 0.35f), new Vector3(2.4f, 0.08f, 2.5f));
        }
    }

    private static void Walls(Transform zone, Color accent, Color light)
    {
        var half = WorldLayout.ZoneSize * 0.5f;
        WorldKit.Solid("BackWall", zone, PrimitiveShape.RoundedCube, light, new Vector3(0, 0.6f, half - 0.3f), new Vector3(WorldLayout.ZoneSize, 1.2f, 0.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Solid("SideRail", zone, PrimitiveShape.RoundedCube, accent, new Vector3(side * (half - 0.3f), 0.4f, 1.6f), new Vector3(0.5f, 0.8f, 5.8f));
            var corner = new Vector3(side * (half - 0.3f), 0, -half + 0.4f);
            WorldKit.Part("Pillar", zone, PrimitiveShape.Cylinder, accent, corner + new Vector3(0, 0.75f, 0), new Vector3(0.6f, 1.5f, 0.6f));
            WorldKit.Part("PillarBall", zone, PrimitiveShape.Sphere, Palette.White, corner + new Vector3(0, 1.75f, 0), new Vector3(0.6f, 0.6f, 0.6f));
            WorldKit.RoundSolid("PillarSolid", zone, corner, 0.3f, 2.05f);
        }
    }

    private static void Sign(int index, Transform zone, Color accent)
    {
        var z = WorldLayout.ZoneSize * 0.5f - 0.3f;
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Part("SignPost", zone, PrimitiveShape.Cylinder, Palette.White, new Vector3(side * 3.4f, 2.1f, z + 0.1f), new Vector3(0.35f, 4.2f, 0.35f));
        }

        // Leant back toward the views, which all look down on it from the plaza side.
        var sign = SceneKit.Node("Sign", zone, new Vector3(0, 4.3f, z)).transform;
        sign.localRotation = Vec.Euler(30, 0, 0);
        WorldKit.Part("SignBoard", sign, PrimitiveShape.RoundedCube, accent, Vector3.Zero, new Vector3(7.6f, 2.2f, 0.4f));
        WorldKit.Part("SignFace", sign, PrimitiveShape.RoundedCube, Palette.White, new Vector3(0, 0, -0.2f), new Vector3(3.2f, 1.8f, 0.1f));
        var icon = SceneKit.Node("Icon", sign, new Vector3(0, 0, -0.3f)).transform;
        ZoneIcons.Build(index, icon, accent);
    }
}
