using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quenmark.Game.Tests;

/// <summary>
/// A child who walks up to a lamp or mirror to turn it, or to a ladder to climb it, stops beside what is drawn of it
/// and never inside, and what she turns swings round clear of her; on the ladder she climbs in front of the rungs.
/// </summary>
public sealed partial class StandingRoomTests
{
    // The figure is a little slimmer than the body that stops it.
    private const float Slack = 0.06f;

    // Rugs and discs on the floor may lie under a child's feet.
    private const float Underfoot = 0.1f;

    // What turns beside her may pass under her soles, but not through her slippers.
    private const float UnderSoles = 0.005f;

    private const int Approaches = 16;
    private const float Run = 1.5f;

    // How finely a turning part's sweep and a child's figure are measured.
    private const float Step = 0.01f;

    public static TheoryData<string> Levels => [.. LevelsThatUse(UsesATurnableOrALadder())];

    public static TheoryData<string> TurningLevels => [.. LevelsThatUse(UsesATurnable())];

    [Theory]
    [MemberData(nameof(Levels))]
    public void AChildComingFromAnySideStopsBesideWhatItTurnsOrClimbs(string level)
    {
        using var play = Play.Start(level);
        var child = WorldModel.ControlledCharacter!.Get<CharacterBody>()!;
        foreach (var other in Scenes.FindAll<CharacterBody>().Where(body => body != child))
            other.Enabled = false;

        Entity[] things =
        [
            .. Scenes.FindAll<PropTurnableLightHandler>().Select(handler => handler.Entity),
            .. Scenes.FindAll<PropInteractiveLadderHandler>().Select(handler => handler.Entity),
        ];
        Assert.NotEmpty(things);

        List<string> faults = [];
        foreach (var thing in things.Distinct())
        {
            for (int i = 0; i < Approaches; i++)
            {
                float gap = GapAfterWalkingInto(child, thing, i * 360f / Approaches);
                if (gap < child.Radius - Slack)
                    faults.Add($"{thing.Name}, from {i * 360 / Approaches} degrees: {gap:F2} m from the child's axis");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Four quarter turns take a lamp's head or a mirror all the way round, and she may press again and again where
    // she stands: so nothing of her that is drawn may be within the round that its turning part sweeps.
    [Theory]
    [MemberData(nameof(TurningLevels))]
    public void WhatAChildTurnsSweepsRoundClearOfHer(string level)
    {
        using var play = Play.Start(level);
        var children = Scenes.FindAll<CharacterBody>();
        var handlers = Scenes.FindAll<PropTurnableLightHandler>();
        Assert.NotEmpty(handlers);

        List<string> faults = [];
        foreach (var child in children)
        {
            // The children differ in size, so each takes her turn alone.
            foreach (var body in children)
                body.Enabled = body == child;

            foreach (var handler in handlers)
            {
                for (int i = 0; i < Approaches; i++)
                {
                    if (!WalksInto(child, handler.Entity, i * 360f / Approaches))
                        continue;

                    float clearance = Clearance(child, handler.pivot);
                    if (clearance < 0)
                    {
                        faults.Add($"{child.Entity.Name} beside {handler.Name}, from {i * 360 / Approaches} degrees: "
                            + $"its turn passes {-clearance:F2} m into her");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void AClimbingChildStaysInFrontOfTheLadderAndClearOfIt()
    {
        using var play = Play.Start("Game_Cpt1_Fittings");
        play.Do("until phase CharacterMoving\noperate HallKey\noperate LockedDoor\ntalk\nwalk-to Ladder");
        var ladder = play.Find("Ladder");
        var body = WorldModel.ControlledCharacter!.Get<CharacterBody>()!;
        List<string> faults = [];
        int frames = 0;
        play.AfterFrame = () =>
        {
            var climbs = ladder.GetAllInChildren<TimelinePlayer>().Where(timeline => timeline.Entity.ActiveInHierarchy);
            foreach (var standIn in climbs.Select(timeline => timeline.Transform.Find("Child")).OfType<Transform>())
            {
                frames++;
                Vector3 feet = ladder.Transform.InverseTransformPoint(standIn.Position);
                float top = feet.Y + body.Height;
                foreach (Vector3 point in DrawnPoints(ladder, ladder.Transform, feet.Y + Underfoot, top))
                {
                    float gap = (point - feet).XZ().Length();
                    if ((MathF.Abs(point.X - feet.X) < body.Radius && point.Z > feet.Z) || gap < body.Radius - Slack)
                        faults.Add($"at {feet:F2}, the ladder's {point:F2}");
                }
            }
        };

        play.Do("climb Ladder\nexpect floor 2\nclimb Hatch\nexpect floor 1");

        Assert.InRange(frames, 60, 1000);
        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void TheLaddersOutlineLeavesTheClimbingChildUncovered()
    {
        using var play = Play.Start("Game_Cpt1_Fittings", new PlaySetup { ShotsFolder = Path.GetTempPath() });
        var host = (DesktopHost)play.Host!;
        host.Resize(960, 540);
        play.Do("until phase CharacterMoving\noperate HallKey\noperate LockedDoor\ntalk\noperate Ladder\nwait 0.5");
        var ladder = play.Find("Ladder");
        var climb =
            Assert.Single(ladder.GetAllInChildren<TimelinePlayer>(), timeline => timeline.Entity.ActiveInHierarchy);
        var outlines = ladder.GetAllInChildren<Outline>();
        Assert.NotEmpty(outlines);

        // Without its shadow, only the figure's own pixels change when it goes.
        var figure = climb.Transform.Find("Child")!.Entity.GetAllInChildren<MeshRenderer>();
        figure.ForEach(part => part.CastsShadows = false);
        SKColor[] outlined = Picture(host);
        outlines.ForEach(outline => outline.Enabled = false);
        SKColor[] plain = Picture(host);
        figure.ForEach(part => part.Enabled = false);
        SKColor[] empty = Picture(host);

        int[] child = [.. Enumerable.Range(0, plain.Length).Where(i => Distance(plain[i], empty[i]) > 9)];
        Assert.InRange(child.Length, 400, plain.Length / 4);

        // The outline's glow may tint the child a little; its line must not cross the figure.
        Assert.InRange(child.Count(i => Distance(outlined[i], plain[i]) > 120), 0, child.Length / 20);
    }

    [Fact]
    public void TheFloorHidesWhatOfAClimbingChildIsBelowItAndAWallStillShowsHerShape()
    {
        using var play = Play.Start("Game_Cpt1_Fittings", new PlaySetup { ShotsFolder = Path.GetTempPath() });
        play.Do("until phase CharacterMoving\noperate HallKey\noperate LockedDoor\ntalk");

        // Coming up through the hatch and going down through it, only the hatch hides her, and she shows no shape
        // through it.
        AssertNoShapeWhileClimbing(play, ["Hatch"], "climb Ladder\nclimb Hatch");

        // Behind the hall's wall, her legs still show as a shape.
        play.Do("walk-to Charm");
        Assert.InRange(ShapeOf((DesktopHost)play.Host!, Shapes), 300, int.MaxValue);
    }

    [Fact]
    public void ATrapdoorsOpenLidHidesTheFeetOfAChildClimbingThroughItWithNoShape()
    {
        using var play = Play.Start("Game_Cpt2_LV3", new PlaySetup { ShotsFolder = Path.GetTempPath() });
        var steps = File.ReadLines(Checkout.PathOf("tests/walkthroughs/steps/Game_Cpt2_LV3.steps"));
        play.Do(string.Join('\n', steps.TakeWhile(step => step != "climb Ladder")));

        // The lid stands between the camera and the opening, over her feet as she comes up and goes down.
        AssertNoShapeWhileClimbing(play, ["Trapdoor"], "climb Ladder\nclimb Trapdoor");
    }

    private static SilhouetteFeature Shapes =>
        (SilhouetteFeature)PipelineSettings.Current.GetRendererFeature("PlayerHiden")!;

    /// <summary>Every third frame in which a stand-in of one of those ways climbs, no flat shape of her shows.</summary>
    private static void AssertNoShapeWhileClimbing(Play play, string[] ways, string climbs)
    {
        var host = (DesktopHost)play.Host!;
        host.Resize(960, 540);
        var fittings = Array.ConvertAll(ways, way => play.Find(way));
        List<string> faults = [];
        int frames = 0;
        int looks = 0;
        play.AfterFrame = () =>
        {
            bool isClimbing = Array.Exists(fittings, fitting =>
                fitting.GetAllInChildren<TimelinePlayer>().Exists(timeline => timeline.Entity.ActiveInHierarchy));
            if (++frames % 3 != 0 || !isClimbing)
                return;

            looks++;
            if (ShapeOf(host, Shapes) is var shown and > 8)
                faults.Add($"frame {frames}: {shown} pixels");
        };
        play.Do(climbs);
        play.AfterFrame = null;

        Assert.InRange(looks, 20, 200);
        Assert.Empty(faults);
    }

    /// <summary>How many pixels the flat shape of what is hidden of a child covers.</summary>
    private static int ShapeOf(DesktopHost host, SilhouetteFeature shapes)
    {
        Color color = shapes.Color;
        SKColor[] shown = Picture(host);
        shapes.Color = color with { A = 0 };
        SKColor[] plain = Picture(host);
        shapes.Color = color;
        return Enumerable.Range(0, shown.Length).Count(i => Distance(shown[i], plain[i]) > 24);
    }

    private static SKColor[] Picture(DesktopHost host)
    {
        using var bitmap = host.Capture();
        return bitmap.Pixels;
    }

    private static int Distance(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);

    private static float GapAfterWalkingInto(CharacterBody child, Entity thing, float bearing)
    {
        if (!WalksInto(child, thing, bearing))
            return float.PositiveInfinity;

        Vector3 feet = child.Transform.Position;
        float gap = float.PositiveInfinity;
        foreach (Vector3 point in DrawnPoints(thing, null, feet.Y + Underfoot, feet.Y + child.Height))
            gap = MathF.Min(gap, (point - feet).XZ().Length());

        return gap;
    }

    /// <summary>
    /// Sets the child down a little way off on that bearing and walks her straight at the thing until it stops her,
    /// facing it; false where a wall or a cupboard stands in the way, since nobody comes from that side.
    /// </summary>
    private static bool WalksInto(CharacterBody child, Entity thing, float bearing)
    {
        Vector3 toward = Rotations.Euler(0, bearing, 0).Rotate(Vectors.Forward);
        Vector3 start = thing.Transform.Position + toward * Run;
        child.Transform.Position = start;
        child.Move(Vector3.Zero);

        // Shallow water lifts her a little, which is no obstacle.
        if ((child.Transform.Position - start).XZ().Length() > 0.01f)
            return false;

        child.Move(-toward * Run);
        child.Transform.Rotation = Rotations.Look(-toward);
        return true;
    }

    /// <summary>
    /// How far the nearest of what is drawn of the child keeps outside the round that a turning part sweeps about its
    /// axis; negative where it passes through her. Only what lies flat under her soles may pass there.
    /// </summary>
    private static float Clearance(CharacterBody child, Transform pivot)
    {
        Vector3 feet = child.Transform.Position;
        float underfoot = feet.Y + UnderSoles;

        // The radius swept at each centimetre of height, from her feet up.
        float[] sweep = new float[(int)(child.Height * 2 / Step)];
        foreach (Vector3[] triangle in DrawnTriangles(pivot.Entity))
        {
            float low = triangle.Min(corner => corner.Y);
            float high = triangle.Max(corner => corner.Y);
            float radius = triangle.Max(corner => FromAxis(pivot, corner));
            int top = Math.Min(sweep.Length - 1, (int)MathF.Floor((high - feet.Y) / Step));
            for (int i = Math.Max(0, (int)((MathF.Max(low, underfoot) - feet.Y) / Step)); i <= top; i++)
                sweep[i] = MathF.Max(sweep[i], radius);
        }

        // Her limbs are long cones with corners only at their ends, so she is measured along every edge. The ring
        // round her feet is a mark on the floor, not part of her.
        float clearance = float.PositiveInfinity;
        foreach (Vector3[] triangle in DrawnTriangles(child.Entity, except: "Ring"))
        {
            for (int corner = 0; corner < 3; corner++)
            {
                Vector3 from = triangle[corner];
                Vector3 to = triangle[(corner + 1) % 3];
                int steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / Step);
                for (int i = 0; i <= steps; i++)
                {
                    Vector3 point = Vector3.Lerp(from, to, i / (float)Math.Max(steps, 1));
                    int band = (int)((point.Y - feet.Y) / Step);
                    if (point.Y > underfoot && band < sweep.Length)
                        clearance = MathF.Min(clearance, FromAxis(pivot, point) - sweep[band]);
                }
            }
        }

        return clearance;
    }

    private static float FromAxis(Transform pivot, Vector3 point)
    {
        Vector3 offset = point - pivot.Position;
        return (offset - pivot.Up * Vector3.Dot(offset, pivot.Up)).Length();
    }

    /// <summary>The triangles of what is drawn of a thing, in the world, but for the part of the name given.</summary>
    private static IEnumerable<Vector3[]> DrawnTriangles(Entity thing, string? except = null)
    {
        foreach (var (renderer, mesh) in Drawn(thing))
        {
            if (renderer.Entity.Name == except)
                continue;

            foreach (int[] triangles in mesh.Submeshes)
            {
                for (int i = 0; i + 2 < triangles.Length; i += 3)
                {
                    yield return
                    [
                        renderer.Transform.TransformPoint(mesh.Vertices[triangles[i]].Position),
                        renderer.Transform.TransformPoint(mesh.Vertices[triangles[i + 1]].Position),
                        renderer.Transform.TransformPoint(mesh.Vertices[triangles[i + 2]].Position),
                    ];
                }
            }
        }
    }

    /// <summary>
    /// The corners of what is drawn of a thing between two heights, in the world or in a frame of its own. The
    /// stand-ins of its timelines are not part of it.
    /// </summary>
    private static IEnumerable<Vector3> DrawnPoints(Entity thing, Transform? frame, float low, float high)
    {
        foreach (var (renderer, mesh) in Drawn(thing))
        {
            foreach (var vertex in mesh.Vertices)
            {
                Vector3 point = renderer.Transform.TransformPoint(vertex.Position);
                if (frame is not null)
                    point = frame.InverseTransformPoint(point);

                if (point.Y >= low && point.Y <= high)
                    yield return point;
            }
        }
    }

    /// <summary>The meshes that draw a thing, without the stand-ins of its timelines.</summary>
    private static IEnumerable<(MeshRenderer, Mesh)> Drawn(Entity thing)
    {
        var standIns = thing.GetAllInChildren<TimelinePlayer>(includeInactive: true);
        foreach (var renderer in thing.GetAllInChildren<MeshRenderer>())
        {
            bool isAStandIn = standIns.Exists(timeline => renderer.Transform.IsWithin(timeline.Transform));
            if (renderer.Mesh is { } mesh && !isAStandIn)
                yield return (renderer, mesh);
        }
    }

    private static IEnumerable<string> LevelsThatUse(Regex props) =>
        Directory.EnumerateFiles(Path.Combine(GameFolders.Content, "scenes"), "*.yaml")
            .Where(path => props.IsMatch(File.ReadAllText(path)))
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Order(StringComparer.Ordinal);

    [GeneratedRegex(@"props/(mirror|turnable-lamp|reading-lamp|ladder)\b")]
    private static partial Regex UsesATurnableOrALadder();

    [GeneratedRegex(@"props/(mirror|turnable-lamp|reading-lamp)\b")]
    private static partial Regex UsesATurnable();
}
