using VeskFPS.SinglePlayer;
using ZelvikAI;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>What the pasture's exhibits are made of.</summary>
internal static class PastureBuilders
{
    private const float k_FenceHeight = 1f, k_PostSpacing = 2f;

    extension(SceneObject plot)
    {
        /// <summary>Grass over the whole lot.</summary>
        public void Turf(Lot lot) =>
            SampleGrounds.Slab(plot, "Turf", new(-lot.width / 2f, 0f), new(lot.width / 2f, lot.depth), Finish.Grass);

        /// <summary>
        /// A fence round the lot, from so many metres in. Shots and looks pass over and between its rails.
        /// </summary>
        public void Pen(Lot lot, float from = 4f)
        {
            float side = lot.width / 2f - 0.5f, far = lot.depth - 0.5f;
            Vector3[] corners = [new(-side, 0f, from), new(side, 0f, from), new(side, 0f, far), new(-side, 0f, far)];
            for (int i = 0; i < corners.Length; i++)
                Fence(plot, corners[i], corners[(i + 1) % corners.Length]);
        }

        /// <summary>A plate in front of the pen, whose event is raised when the player steps on it.</summary>
        public DesignerEventBase Plate(string name, float x = 0f)
        {
            plot.Block($"{name} Top", new(x, 0.03f, 2f), new(1.6f, 0.06f, 1.6f), Finish.Accent);
            var zone = plot.Zone(name, new(x, 0.5f, 2f), new(1.4f, 1f, 1.4f));
            return zone.Add<SoloCharacterTriggerZone>().m_OnTriggerEnter;
        }

        /// <summary>An animal with a name plate, which others can find, and which leaves the player alone.</summary>
        public CreatureBuilder Creature(
            Species species, string name, Vector3 feet, float yaw = 0f, Faction faction = Faction.Wildlife)
        {
            var creature = new CreatureBuilder(species, plot.Place(name, feet, yaw));
            creature.root.layer = LayerIndex.CharacterControllers;
            var ai = creature.ai;
            (ai.AIName, ai.CurrentFaction, ai.WanderRadius) = (name, (int)faction, 3);
            (ai.BehaviorRef, ai.DetectionRadius) = (CurrentBehavior.Passive, 30);
            ai.PlayerFaction[0].RelationTypeRef = RelationType.Neutral;
            ai.UseRandomRotationOnStartRef = YesOrNo.No;
            ai.RefillHealthType = RefillHealth.OverTime;
            (ai.m_AudioSource.nearDistance, ai.m_AudioSource.farDistance) = (4f, 45f);

            // No animal of any region: its death wins nobody a map piece.
            ai.ZelvikBehaviorsComponent.animalIndex = -1;

            ai.UILayerMask = ai.DetectionLayerMask;
            ai.display = new CreatureDisplay
            {
                CreateHealthBarsRef = CreateHealthBars.Yes,
                DisplayAINameRef = DisplayAIName.Yes,
                HealthBarPos = Vector3.Up * (AnimalAssets.Of(species).bounds.max.Y + 0.25f),
                HealthBarColor = faction == Faction.Pack ? Theme.Ember : Theme.Leaf,
                NameTextColor = Theme.Cream,
            };
            return creature;
        }
    }

    extension(CreatureBuilder creature)
    {
        /// <summary>
        /// Makes it attack a faction on sight, with blows of so much damage and up to half as much again.
        /// </summary>
        public CreatureBuilder Against(Faction enemy, int damage)
        {
            var ai = creature.ai;
            (ai.BehaviorRef, ai.ConfidenceRef) = (CurrentBehavior.Aggressive, ConfidenceType.Foolhardy);
            ai.FactionRelationsList.Add(new FactionsList { FactionIndex = (int)enemy });
            ai.MeleeAttacks =
                [new() { MinDamage = damage, MaxDamage = damage * 3 / 2, AttackImpactEffect = PastureEffects.Dust }];
            return creature;
        }

        public CreatureBuilder With(Action<ZelvikAISystem> configure)
        {
            configure(creature.ai);
            return creature;
        }

        /// <summary>Hangs a word over it that pops up whenever an event is raised.</summary>
        public CreatureBuilder Says(string word, DesignerEvent when)
        {
            var holder = creature.root.Place("Speech", creature.ai.display.HealthBarPos);
            holder.Add<CombatText>();
            var bubble = holder.AddChild(word);
            bubble.active = false;
            bubble.Add<UiCanvas>(canvas => canvas.inWorld = true);
            bubble.Add<CombatTextAnimator>(pop => pop.AnimateTextType = 1);
            bubble.AddChild("Text").Add<UiText>(text =>
                (text.text, text.font, text.fontSize, text.colour) = (word, Fonts.Heavy, 4.5f, Theme.Brass));
            when.BindSet(() => bubble.active, false);
            when.BindSet(() => bubble.active, true);
            return creature;
        }
    }

    private static void Fence(SceneObject plot, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        int spans = Maths.CeilToInt(length / k_PostSpacing);
        var timber = new MeshBuilder();
        for (int post = 0; post < spans; post++)
            timber.Add(
                Shapes.Box(0.13f, k_FenceHeight, 0.13f, 0.02f).Move(0f, k_FenceHeight / 2f, length * post / spans));
        foreach (float height in (float[])[0.42f, 0.82f])
            timber.Add(Shapes.Box(0.05f, 0.11f, length, 0.01f).Move(0f, height, length / 2f));

        var fence = plot.Model("Fence", from, timber.Paint(Finish.Timber.colour));
        fence.transform.localRotation = Quaternion.LookAlong(to - from);
        fence.layer = LayerIndex.IgnoreRaycast;
        var (centre, size) =
            (new Vector3(0f, k_FenceHeight / 2f, length / 2f), new Vector3(0.15f, k_FenceHeight, length));
        fence.Add<BoxCollider>(box => (box.centre, box.size) = (centre, size));
    }
}
