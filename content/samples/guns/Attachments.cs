/*
 * Adds optional equipment to a gun that is still being built. Nearly every fitting hangs its
 * models from the rig's muzzle, port or sight, then sets up a component that refers to them, and
 * answers the gun so that calls can be chained. Gun.With hands back the gun, while gun.Fit hands
 * back the component for further wiring. Flashes and shown cases start inactive and wait for an
 * event or a component to show them. The swapped cases need a recoil handler on the gun before
 * they are fitted.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>
/// Fits the range's guns with the lights, sights, flashes and ejectors that a hunting rifle does without.
/// </summary>
internal static class Attachments
{
    private static readonly Colour s_Flame = Colour.Hex(0xFFB45A);

    extension(GunBuilder gun)
    {
        public GunBuilder WithFlashlight()
        {
            // The bulb is a child of the lens and so inherits its aim. The flashlight component
            // sits on the lens and refers to the bulb, which keeps the switch apart from the
            // object that is switched.
            var lens = gun.AddPod("Flashlight", radius: 0.02f, Theme.Cream);
            var bulb = lens.AddChild("Bulb");
            bulb.Add<Light>(
                light => (light.colour, light.intensity, light.range, light.beamAngle) = (Theme.Cream, 3f, 18f, 40f));
            lens.Add<WieldableFlashlight>(flashlight => flashlight.m_LightObject = bulb);
            return gun;
        }

        /// <summary>A pointer, by which the gun is aimed from the hip for as long as it is on.</summary>
        public GunBuilder WithLaser()
        {
            var lens = gun.AddPod("Laser", radius: 0.012f, Theme.Ember);
            var beam = lens.AddChild("Beam");
            beam.layer = PhysicsFilter.LayerIndex.Effects;
            // The line starts disabled although the laser starts on, which leaves it to the
            // pointer to show it.
            beam.Add<LineVisual>(
                line => (line.material, line.width, line.enabled) = (PropBuilders.Veil, 0.006f, false));
            lens.Add<WieldableLaserPointer>(laser =>
            {
                (laser.m_LaserColour, laser.m_StartOn, laser.m_BeamFalloff) = (Colour.Red.WithAlpha(0.8f), true, 0.1f);
                (laser.m_FlareMaterial, laser.m_FlareSize) = (Glows.Puff, 0.25f);
            });

            // The gun gets two aimers: the scope, and a second that starts inactive. The switch on
            // the lens is told which one belongs to the laser, so it can only be added once that
            // aimer exists. The aim pose is written after Fit has returned, so these values are
            // the ones that stand.
            gun.Fit<ScopedAimer>();
            var fromTheHip =
                gun.Fit<WeaponMoveAimer>(aimer => (aimer.m_StartActive, aimer.m_FovMultiplier) = (false, 0.7f));
            (fromTheHip.m_AimPosition, fromTheHip.m_AimRotation) = (new Vector3(-0.04f, 0.01f, 0f), Vector3.Zero);
            lens.Add<LaserPointerAimerSwitch>(change => change.m_LaserAimerModule = fromTheHip);
            return gun;
        }

        /// <summary>A pane with a red dot on top of the scope, and an aimer that looks through it.</summary>
        public GunBuilder WithHolographicSight()
        {
            // The window has a radius of 0.021 and its centre is 0.055 above the scope's sight.
            // The foot reaches down to 0.045 below that centre, 0.01 above the line of the scope.
            const float k_Rise = 0.055f, k_Ahead = 0.12f, k_Half = 0.021f, k_Outer = 0.024f;
            var sight = gun.rig.sight.sceneObject.Place("Holographic Sight", new Vector3(0f, k_Rise, k_Ahead));
            // The profile is a small rectangle, and repeating its first point closes it, so the
            // lathe turns it into a solid ring and not an open shell.
            Vector2[] rim = [new(k_Half, 0f), new(k_Outer, 0f), new(k_Outer, 0.014f), new(k_Half, 0.014f)];
            var frame = Shapes.Lathe([.. rim, rim[0]], 20, capped: false).Rotate(90f, 0f, 0f)
                .Add(Shapes.Box(0.016f, 0.024f, 0.03f, bevel: 0.003f).Move(0f, -k_Half - 0.012f, 0.007f));
            sight.Part("Frame", Vector3.Zero, frame.Paint(Theme.Night));

            // The corners serve as texture coordinates and, shifted by half and scaled, as
            // positions: (0, 0) becomes (-0.00175, -0.00175), which makes a square 3.5 mm wide.
            Vector2[] corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
            var dot = sight.AddChild("Dot");
            dot.Add<MeshVisual>(visual => (visual.material, visual.mesh) = (Glows.Puff, new Mesh
            {
                name = "Dot",
                positions = [.. corners.Select(uv => new Vector3((uv - new Vector2(0.5f)) * 0.0035f, 0f))],
                uvs = corners,
                indices = [0, 2, 1, 0, 3, 2],
            }));
            sight.Add<HolographicSight>(holographic => holographic.m_Reticule = dot);

            return gun.With<WeaponMoveAimer>(aimer =>
            {
                // This adds to the aim position that the aimer already has. The gun is lowered by
                // exactly the rise of the sight, which brings the dot to where the scope's sight
                // was, so both must use k_Rise.
                aimer.m_AimPosition += new Vector3(0f, -k_Rise, 0.05f);
                (aimer.m_FovMultiplier, aimer.m_PositionSpringMultiplier, aimer.m_RotationSpringMultiplier) =
                    (0.7f, 0f, 0f);
            });
        }

        /// <summary>
        /// A sleeve on the barrel that glows and shimmers, and stops the gun after some twenty shots in a row.
        /// </summary>
        public GunBuilder WithOverheat()
        {
            var muzzle = gun.rig.muzzle.sceneObject;
            var tube = Shapes.Cylinder(0.019f, 0.24f, 10).Rotate(90f, 0f, 0f).Paint(Finish.Steel.colour);
            var aura = Shapes.Sphere(1f).Scale(0.035f, 0.045f, 0.17f).Paint(Theme.Blaze.WithAlpha(0.2f));
            // The cylinder grows forwards from its base, so the sleeve runs from 0.26 to 0.02
            // behind the muzzle. Its middle is at 0.14, which is where the haze is centred.
            var sleeve = muzzle.Part("Sleeve", Vector3.Back * 0.26f, tube);
            var haze = muzzle.Model("Haze", Vector3.Back * 0.14f, aura, Glows.Beam);
            // Heat builds up only when shots come faster than it drains. At ten shots a second,
            // 0.025 is lost between shots and each adds 0.05 net; at about three a second the gun
            // stays cool.
            return gun.With<FirearmOverheat>(heat =>
            {
                (heat.m_GlowRenderer, heat.m_HazeRenderer) = (sleeve.Get<MeshVisual>(), haze.Get<MeshVisual>());
                (heat.m_HeatPerShot, heat.m_HeatLostPerSecond, heat.m_OverheatSound) =
                    (0.075f, 0.25f, WorldSounds.KnifeDraw);
            });
        }

        public GunBuilder WithStarFlash() =>
            gun.With<BasicSceneObjectMuzzleEffect>(muzzle => muzzle.m_MuzzleFlash = gun.AddStar(points: 5));

        // Each star is its own model, told apart by its number of points, and all of them are made
        // once, while the gun is built.
        public GunBuilder WithVaryingFlashes() => gun.With<RandomObjectMuzzleEffect>(muzzle =>
            (muzzle.m_MuzzleFlashes, muzzle.m_MuzzleFlashDuration) =
                ([gun.AddStar(3), gun.AddStar(4), gun.AddStar(6)], 0.04f));

        /// <summary>A flash whose smoke stays behind when the gun is put away.</summary>
        public GunBuilder WithLingeringFlash()
        {
            var holder = gun.rig.muzzle.sceneObject.AddChild("Muzzle Effect");
            // The flame comes first, because the transform to follow and the list of particle
            // systems are both taken from it.
            ParticleEmitter flame = MuzzleFlash.AddTo(holder.AddChild("Emitters"));
            holder.Add<AdvancedParticleMuzzleEffect>(muzzle =>
            {
                (muzzle.m_EffectTransform, muzzle.m_FollowDuration) = (flame.transform.parent, 0.1f);
                muzzle.m_ParticleSystems =
                    [new() { particleSystem = flame, space = AdvancedParticleMuzzleEffect.SimulationSpace.Weapon }];
                muzzle.m_FiringSounds = RifleSounds.Shots(Calibre.Magnum);
            });
            return gun;
        }

        // World space leaves a flying case behind when the gun turns, and gravity bends its path
        // for the whole 0.7 seconds.
        public GunBuilder WithParticleShells() => gun.With<ParticleSystemShellEject>(ejector =>
            ejector.m_ParticleSystems = [gun.AddShellEmitter(ParticleSpace.World, seconds: 0.7f, gravity: 9.8f)]);

        // Here the particle only covers the first 0.35 seconds, in the gun's own space and without
        // gravity. The fall is left to the rigid body made from the template.
        public GunBuilder WithParticleShellsThatLand() => gun.With<ParticleToRigibodyShellEject>(ejector =>
        {
            ejector.m_ParticleSystem = gun.AddShellEmitter(ParticleSpace.Local, seconds: 0.35f, gravity: 0f);
            ejector.m_RigidbodyTemplate = Cartridge.Casing;
        });

        /// <summary>A case that shows in the port from the shot, and falls out as the action opens.</summary>
        public GunBuilder WithSwappedShell() => gun.With<ObjectSwapEjector>(ejector =>
        {
            ejector.m_TargetTransform = gun.AddShownCase(0);
            TimeToTheAction(ejector);
        });

        public GunBuilder WithSwappedShells(int count) => gun.With<MultiObjectSwapEjector>(ejector =>
        {
            // The index passed to AddShownCase stacks the cases, each 0.013 above the one before.
            ejector.m_TargetTransforms = [.. Enumerable.Range(0, count).Select(gun.AddShownCase)];
            TimeToTheAction(ejector);
        });

        /// <summary>
        /// A tube beside the barrel. Answers its lens, which points where the eyes do at the range's distances.
        /// </summary>
        private SceneObject AddPod(string name, float radius, Colour lens)
        {
            // The radius is added to the gap, so the side of any pod stays 0.012 from the line of
            // the barrel: the flashlight's centre is at -0.032 and the laser's at -0.024.
            var pod = gun.rig.muzzle.sceneObject.Place(name, new Vector3(-0.012f - radius, 0f, -0.12f));
            pod.Part("Pod", Vector3.Back * 0.1f, Shapes.Cylinder(radius, 0.1f).Paint(Theme.Night)
                .Add(Shapes.Cylinder(radius * 1.1f, 0.008f).Move(0f, 0.095f, 0f).Paint(lens)).Rotate(90f, 0f, 0f));
            var eye = pod.AddChild("Lens");
            // The pod sits beside the barrel, so a lens pointing straight ahead would stay off to
            // the side at every distance. Turned to a point 25 ahead of the gun's root, it crosses
            // the line of sight there. The angle is worked out once, during building.
            eye.transform.LookAt(gun.root.transform.PointToWorld(Vector3.Forward * 25f));
            return eye;
        }

        private SceneObject AddStar(int points)
        {
            var star = Shapes.Cone(0.03f, 0.3f, 6).Rotate(90f, 0f, 0f);
            // Each spike is tilted forwards first and then turned about the barrel; the other way
            // round, the whole star would tip over. Five points stand 72 degrees apart.
            for (int point = 0; point < points; point++)
                star.Add(Shapes.Cone(0.022f, 0.15f, 4).Rotate(30f, 0f, 0f).Rotate(0f, 0f, 360f * point / points));

            // Painting comes after the last spike so that one gradient covers the whole star, from
            // cream at the muzzle to a faint flame 0.1 away.
            star.Paint(vertex => Colour.Lerp(Theme.Cream, s_Flame.WithAlpha(0.25f), vertex.position.Length() / 0.1f));
            var flash = gun.rig.muzzle.sceneObject.Model($"Flash {points}", Vector3.Zero, star, Glows.Beam);
            flash.active = false;
            return flash;
        }

        private ParticleEmitter AddShellEmitter(ParticleSpace space, float seconds, float gravity)
        {
            // One case leaves per burst. At speeds of 1.4 to 1.9 it covers about 0.5 to 0.67 in
            // 0.35 seconds, before any gravity.
            var shells =
                gun.rig.port.sceneObject.AddChild("Shells").Emitter(Cartridge.Polished, Colour.White, 1f, seconds);
            (shells.space, shells.burst, shells.speed, shells.spin, shells.gravity) =
                (space, 1, new(1.4f, 1.9f), new(-700f, 700f), gravity);
            shells.shape = new EmitterShape { angle = 10f, rotation = new Vector3(-35f, 95f, 0f) };
            shells.look = new ParticleLook { mesh = Cartridge.CasingMesh, fadeOut = 0f };
            return shells;
        }

        private Transform AddShownCase(int index)
        {
            var shell = gun.rig.port.sceneObject.Place("Case", new Vector3(0.004f, 0.013f * index, 0f));
            shell.Add<MeshVisual>(
                visual => (visual.mesh, visual.material) = (Cartridge.CasingMesh, Cartridge.Polished));
            shell.active = false;
            // The recoil handler is looked up now, not at the shot, so it must already be on the
            // gun's root: a missing one fails here. Handlers fitted later would not show the case,
            // which is why guns choose theirs before calling WithSwappedShell or
            // WithSwappedShells.
            gun.root.Get<BaseRecoilHandlerBehaviour>()!.m_OnRecoil.BindSet(() => shell.active, true);
            return shell.transform;
        }
    }

    /// <summary>A model that is part of a held gun, which casts no shadow.</summary>
    private static SceneObject Part(this SceneObject parent, string name, Vector3 position, MeshBuilder shape)
    {
        // The barrel and scope fill much of the view, and these small parts move with them, so
        // their shadows are turned off after the model is made.
        var part = parent.Model(name, position, shape, Cartridge.Polished);
        part.Get<MeshVisual>()!.shadows = ShadowCasting.None;
        return part;
    }

    /// <summary>
    /// Firing starts the ejection, but the delay holds it back until the rifle's animation opens
    /// the action. Taking the time from RifleClips keeps the two together.
    /// </summary>
    private static void TimeToTheAction(BaseSwapEjector ejector) =>
        (ejector.m_ShellTemplate, ejector.m_EjectOnFire, ejector.m_Delay) =
            (Cartridge.Casing, true, RifleClips.k_EjectSeconds);
}
