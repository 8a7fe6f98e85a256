/*
 * Draws a red line along three sides of the range and stands launcher towers outside it. AddTo is
 * the way in: it builds the line with AddLine, then gives one guard component the launchers that
 * AddLauncher returns. The line, the guard's width and the outer towers are all measured from
 * k_Reach, so they shift together when it changes. The side lines start 12 m behind the head of
 * the avenue, and no line closes that end.
 */
using VeskFPS.ModularFirearms;
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>A red line round the range, and the launchers that fire on whoever stays beyond it.</summary>
internal static class GuardedBounds
{
    /// <summary>Metres from the head of the avenue to the line, which is just past the last exhibits.</summary>
    private const float k_Reach = 5f * Lot.k_RowWidth + 2f;

    private const float k_TowerHeight = 4f;

    public static void AddTo(SceneObject scene)
    {
        var bounds = scene.AddChild("Guarded Bounds");
        AddLine(bounds, new Vector3(-k_Reach, 0f, k_Reach), new Vector3(k_Reach, 0f, k_Reach));
        foreach (float x in (float[])[-k_Reach, k_Reach])
            AddLine(bounds, new Vector3(x, 0f, -12f), new Vector3(x, 0f, k_Reach));

        bounds.Sign(new Vector3(-3.6f, 0f, k_Reach - 0.6f), "Out of Bounds",
            "The launchers fire on anyone who stays beyond the red line for five seconds.");
        bounds.Place("Beyond the Line", Vector3.Forward * (k_Reach + 3f));

        const float k_Out = k_Reach + 7f;
        (float x, float z)[] towers =
            [(-k_Out, 25f), (-k_Out, k_Out), (-14f, k_Out), (14f, k_Out), (k_Out, k_Out), (k_Out, 25f)];
        // The width is twice k_Reach because the line runs from -k_Reach to k_Reach. The guard
        // gets the turning heads, not the towers, whose solid cones stay still.
        bounds.Add<JetpacksMissilesOutOfBounds>(guard =>
        {
            (guard.m_BoundsWidth, guard.m_TurnAngle) = (2f * k_Reach, 1.5f);
            guard.m_TurretTransforms = [.. towers.Select(at => AddLauncher(bounds, new Vector3(at.x, 0f, at.z)))];
        });
    }

    private static void AddLine(SceneObject bounds, Vector3 from, Vector3 to)
    {
        const float k_PostSpacing = 12f;
        // Abs lets the ends come in either order, but the box fits only a line along X or Z: a
        // slanting one would become a filled rectangle.
        var line = Shapes.Box(Vector3.Abs(to - from) + new Vector3(0.4f, 0.04f, 0.4f)).Move((from + to) / 2f)
            .Paint(Theme.Ember);
        // Setting the lowest bit makes the count odd, so it is at least 1, which the division
        // below needs, and no post stands at the midpoint. A 48 m line gives 4, then 5 gaps: six
        // posts, 9.6 m apart.
        int gaps = Maths.RoundToInt(Vector3.Distance(from, to) / k_PostSpacing) | 1;
        for (int post = 0; post <= gaps; post++)
        {
            line.Add(Shapes.Box(0.12f, 0.9f, 0.12f).Move(0f, 0.45f, 0f).Paint(Theme.Cream)
                .Add(Shapes.Box(0.14f, 0.3f, 0.14f).Move(0f, 1.05f, 0f).Paint(Theme.Ember))
                .Move(Vector3.Lerp(from, to, (float)post / gaps)));
        }

        bounds.Model("Line", Vector3.Zero, line);
    }

    /// <summary>Answers the part that turns, whose tubes point backwards.</summary>
    private static Transform AddLauncher(SceneObject bounds, Vector3 foot)
    {
        var tower = bounds.Solid(
            "Tower", foot, Shapes.Cone(1.1f, k_TowerHeight, sides: 8, topRadius: 0.6f).Facet(), Finish.Concrete);
        // The tube is moved before it is turned, so its length from -0.7 to 1 along Y comes to lie
        // from 0.7 to -1 along Z.
        var tube = Shapes.Cylinder(0.2f, 1.7f, sides: 10).Paint(Theme.Moss)
            .Add(Shapes.Cylinder(0.23f, 0.2f, sides: 10).Move(0f, 1.45f, 0f).Paint(Theme.Ember))
            .Facet().Move(0.45f, -0.7f, 0f).Rotate(-90f, 0f, 0f).Move(0f, 0.55f, 0f);
        var shape = Shapes.Box(0.55f, 0.85f, 0.8f, bevel: 0.08f).Move(0f, 0.42f, 0f).Paint(Finish.Steel.colour);
        var launcher = tower.Model("Launcher", Vector3.Up * k_TowerHeight, shape.Add(tube.Mirror())).Moving();
        // This is 0.2 m past the mouth of one tube of the pair, and turned to face the way that
        // tube points.
        var muzzle = launcher.Place("Muzzle", new Vector3(0.45f, 0.55f, -1.2f), yaw: 180f);

        tower.Add<SoundSource>(source =>
            (source.group, source.positional, source.nearDistance) = (Mix.Effects, 1f, 15f));
        // Nobody holds this weapon, so it has to work without a wielder.
        tower.Add<ModularFirearm>(firearm => firearm.m_RequiresWielder = false);
        tower.Add<SemiAutoTrigger>();
        tower.Add<SimpleBallisticShooter>(shooter =>
        {
            (shooter.m_ProjectileTemplate, shooter.m_MuzzleTip) = (Rounds.Avenger, muzzle.transform);
            (shooter.m_MuzzleSpeed, shooter.m_Gravity) = (25f, 0f);
        });

        // A blast hurts the head and the trunk each, so a direct hit deals three times this.
        tower.Add<InfiniteAmmo>(ammo => ammo.m_Effect = tower.Add<PooledExplosionAmmoEffect>(warhead =>
            (warhead.m_Explosion, warhead.m_Damage) = (Blasts.Small, 22f)));
        tower.Add<SimpleParticleMuzzleEffect>(flash =>
            (flash.m_ParticleSystem, flash.m_FiringSounds) =
                (MuzzleFlash.AddTo(muzzle), RifleSounds.Shots(Calibre.Pistol)));
        return launcher.transform;
    }
}
