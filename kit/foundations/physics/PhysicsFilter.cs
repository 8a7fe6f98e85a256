/*
 * Wraps a 32-bit mask in which bit n stands for layer n, and converts implicitly to and from int
 * and LayerMask, so a filter can be passed straight to the layerMask parameter of the casts. The
 * value never changes: adding or removing gives a new filter. The nested classes build on one
 * another, from layer numbers to single-bit filters to the named unions, so a changed number in
 * LayerIndex carries through to the masks that include that layer.
 */
namespace VeskFPS;

/// <summary>A set of physics layers, with the kit's names for them. Layer numbers are taken modulo 32.</summary>
public readonly struct PhysicsFilter(int value) : IEquatable<PhysicsFilter>
{
    /// <summary>
    /// Zero is the empty set, and is also what a default filter holds.
    /// </summary>
    private readonly int m_Value = value;

    /// <summary>
    /// Takes the int as a ready mask, not as a layer number: 4 means layer 2, while layer 4 is 16.
    /// </summary>
    public static implicit operator PhysicsFilter(int value) => new(value);

    public static implicit operator int(PhysicsFilter filter) => filter.m_Value;

    public static implicit operator PhysicsFilter(LayerMask mask) => new(mask.value);

    public static implicit operator LayerMask(PhysicsFilter filter) => new(filter.m_Value);

    public static bool operator ==(PhysicsFilter one, PhysicsFilter other) => one.Equals(other);

    public static bool operator !=(PhysicsFilter one, PhysicsFilter other) => !one.Equals(other);

    /// <summary>The layers that the collision matrix lets a layer collide with.</summary>
    public static PhysicsFilter GetMatrixMaskFromLayerIndex(int index) => Physics.CollisionMaskOf(index);

    /// <summary>
    /// The result must be kept, since this filter stays as it was. Adding layer 4 to a filter of 1
    /// gives 1 | 16, which is 17.
    /// </summary>
    public PhysicsFilter AddLayer(int layerIndex) => AddFilter(1 << layerIndex);

    public PhysicsFilter RemoveLayer(int layerIndex) => RemoveFilter(1 << layerIndex);

    /// <summary>
    /// The union is an int, which the implicit conversion turns back into a filter.
    /// </summary>
    public PhysicsFilter AddFilter(PhysicsFilter filter) => m_Value | filter.m_Value;

    /// <summary>
    /// Clears just the bits that the other filter has, so removing an absent layer changes nothing:
    /// 17 without 1 is 16, and 16 without 1 is still 16.
    /// </summary>
    public PhysicsFilter RemoveFilter(PhysicsFilter filter) => m_Value & ~filter.m_Value;

    /// <summary>
    /// Compares with zero for inequality because layer 31 is the sign bit, which makes the masked
    /// value negative. The shift uses the low five bits of the number, so 35 tests layer 3.
    /// </summary>
    public bool ContainsLayer(int layer) => (m_Value & (1 << layer)) != 0;

    public bool Equals(PhysicsFilter other) => m_Value == other.m_Value;

    /// <summary>
    /// A boxed int also matches when its bits are the same; a boxed LayerMask does not.
    /// </summary>
    public override bool Equals(object? obj) => obj switch
    {
        PhysicsFilter filter => Equals(filter),
        int bits => m_Value == bits,
        _ => false,
    };

    /// <summary>
    /// An int's hash code is its own value, so a filter and the int it equals hash alike.
    /// </summary>
    public override int GetHashCode() => m_Value;

    /// <summary>The number of each layer.</summary>
    public static class LayerIndex
    {
        /// <summary>
        /// These are bit positions, not masks. The numbers 3, 6, 7 and 27 to 31 have no name here.
        /// </summary>
        public const int Default = 0;
        public const int TransparentFX = 1;
        public const int IgnoreRaycast = 2;
        public const int Water = 4;
        public const int UI = 5;
        public const int PostProcessingVolumes = 8;
        public const int EnvironmentRough = 9;
        public const int EnvironmentDetail = 10;
        public const int MovingPlatforms = 11;
        public const int DynamicProps = 12;
        public const int CharacterControllers = 13;
        public const int CharacterFirstPerson = 14;
        public const int CharacterExternal = 15;
        public const int CharacterPhysics = 16;
        public const int CharacterRagdoll = 17;
        public const int CharacterNonColliding = 18;
        public const int WieldablesFirstPerson = 19;
        public const int WieldablesExternal = 20;
        public const int TriggerZones = 21;
        public const int InteractiveObjects = 22;
        public const int Doors = 23;
        public const int SmallDynamicObjects = 24;
        public const int Effects = 25;
        public const int AiVisibility = 26;
    }

    /// <summary>Each layer as a filter of its own.</summary>
    public static class LayerFilter
    {
        /// <summary>
        /// Each shift gives an int with one bit set, which converts to a filter; layer 9, for
        /// example, becomes 512.
        /// </summary>
        public static readonly PhysicsFilter Default = 1 << LayerIndex.Default;
        public static readonly PhysicsFilter TransparentFX = 1 << LayerIndex.TransparentFX;
        public static readonly PhysicsFilter IgnoreRaycast = 1 << LayerIndex.IgnoreRaycast;
        public static readonly PhysicsFilter Water = 1 << LayerIndex.Water;
        public static readonly PhysicsFilter UI = 1 << LayerIndex.UI;
        public static readonly PhysicsFilter PostProcessingVolumes = 1 << LayerIndex.PostProcessingVolumes;
        public static readonly PhysicsFilter EnvironmentRough = 1 << LayerIndex.EnvironmentRough;
        public static readonly PhysicsFilter EnvironmentDetail = 1 << LayerIndex.EnvironmentDetail;
        public static readonly PhysicsFilter MovingPlatforms = 1 << LayerIndex.MovingPlatforms;
        public static readonly PhysicsFilter DynamicProps = 1 << LayerIndex.DynamicProps;
        public static readonly PhysicsFilter CharacterControllers = 1 << LayerIndex.CharacterControllers;
        public static readonly PhysicsFilter CharacterFirstPerson = 1 << LayerIndex.CharacterFirstPerson;
        public static readonly PhysicsFilter CharacterExternal = 1 << LayerIndex.CharacterExternal;
        public static readonly PhysicsFilter CharacterPhysics = 1 << LayerIndex.CharacterPhysics;
        public static readonly PhysicsFilter CharacterRagdoll = 1 << LayerIndex.CharacterRagdoll;
        public static readonly PhysicsFilter CharacterNonColliding = 1 << LayerIndex.CharacterNonColliding;
        public static readonly PhysicsFilter WieldablesFirstPerson = 1 << LayerIndex.WieldablesFirstPerson;
        public static readonly PhysicsFilter WieldablesExternal = 1 << LayerIndex.WieldablesExternal;
        public static readonly PhysicsFilter TriggerZones = 1 << LayerIndex.TriggerZones;
        public static readonly PhysicsFilter InteractiveObjects = 1 << LayerIndex.InteractiveObjects;
        public static readonly PhysicsFilter Doors = 1 << LayerIndex.Doors;
        public static readonly PhysicsFilter SmallDynamicObjects = 1 << LayerIndex.SmallDynamicObjects;
        public static readonly PhysicsFilter Effects = 1 << LayerIndex.Effects;
        public static readonly PhysicsFilter AiVisibility = 1 << LayerIndex.AiVisibility;
    }

    /// <summary>The sets of layers that the kit's queries use by default.</summary>
    public static class Masks
    {
        /// <summary>
        /// Contains the physics and ragdoll layers of characters but not CharacterControllers, so a
        /// query with this mask passes through the controller's layer. MovingPlatforms is left out
        /// as well.
        /// </summary>
        public static readonly PhysicsFilter BulletBlockers =
            LayerFilter.Default | LayerFilter.EnvironmentRough | LayerFilter.DynamicProps
            | LayerFilter.CharacterPhysics | LayerFilter.CharacterRagdoll | LayerFilter.WieldablesExternal
            | LayerFilter.Doors | LayerFilter.SmallDynamicObjects;

        /// <summary>
        /// EnvironmentRough and CharacterPhysics are included beside the interactive layer, so a
        /// nearest-hit query can be stopped by them before it reaches an interactive object.
        /// </summary>
        public static readonly PhysicsFilter Interactable =
            LayerFilter.EnvironmentRough | LayerFilter.CharacterPhysics | LayerFilter.InteractiveObjects;

        /// <summary>
        /// Holds no layer, so ContainsLayer is false for every number.
        /// </summary>
        public static readonly PhysicsFilter ShowDecals = 0;

        public static readonly PhysicsFilter CharacterBlockers =
            LayerFilter.Default | LayerFilter.EnvironmentRough | LayerFilter.MovingPlatforms
            | LayerFilter.DynamicProps | LayerFilter.Doors;

        /// <summary>
        /// CharacterBlockers without platforms, props and doors: 1 | 512, which is 513.
        /// </summary>
        public static readonly PhysicsFilter StaticCharacterBlockers =
            LayerFilter.Default | LayerFilter.EnvironmentRough;

        /// <summary>
        /// The layers of CharacterBlockers plus CharacterControllers, so that a place already taken
        /// by a character counts as blocked. The list is written out, so a change to
        /// CharacterBlockers does not reach it.
        /// </summary>
        public static readonly PhysicsFilter SpawnBlockers =
            LayerFilter.Default | LayerFilter.EnvironmentRough | LayerFilter.MovingPlatforms
            | LayerFilter.DynamicProps | LayerFilter.CharacterControllers | LayerFilter.Doors;

        /// <summary>
        /// Also CharacterBlockers written out, here with the AiVisibility layer added, so one cast
        /// can meet either an obstacle or something on that layer.
        /// </summary>
        public static readonly PhysicsFilter AiVisibilityCheck =
            LayerFilter.Default | LayerFilter.EnvironmentRough | LayerFilter.MovingPlatforms
            | LayerFilter.DynamicProps | LayerFilter.Doors | LayerFilter.AiVisibility;

        /// <summary>
        /// Leaves out the physics, ragdoll and other character layers.
        /// </summary>
        public static readonly PhysicsFilter Characters =
            LayerFilter.CharacterControllers | LayerFilter.AiVisibility;
    }
}
