namespace Highseat.Engine;

/// <summary>The moving part of an agent: its place on the ground, its route, and the steering along that.</summary>
internal sealed class Walker(NavigationAgent agent)
{
    // Metres inside the stopping distance that braking aims at, so that the agent comes to rest strictly within it.
    private const float k_StopMargin = 0.05f;

    // Of the acceleration. The rest is kept for steering, without which an agent skids past its goal and turns back.
    private const float k_BrakingShare = 0.6f;

    // Metres of air that an agent likes between itself and another.
    private const float k_Courtesy = 0.3f;

    // Seconds of pressing against others after which an agent shoves them aside, or a narrow pass would stay jammed.
    private const float k_Patience = 0.75f;

    private const float k_ForesightPerLevel = 0.4f;
    private const float k_ShortestSidestepTime = 0.25f;

    // Metres. Root motion moves the object a little in every frame, which is no reason for a new search.
    private const float k_WarpThatKeepsRoute = 1f;

    private readonly Route m_Route = new();
    private WalkableGround? m_Ground;
    private Vector3 m_ObjectPosition;
    private Vector3 m_Sidestep;
    private bool m_HasJustArrived;
    private bool m_IsJostled;
    private float m_HeldUpFor;

    public Vector3 position { get; private set; }

    public Vector3 velocity { get; private set; }

    public Vector3 wantedVelocity { get; private set; }

    public Vector3? destination { get; private set; }

    public bool hasPath => m_Route.exists;

    public Vector3 nextCorner => hasPath ? m_Route.nextCorner : agent.transform.position;

    public float distanceLeft => m_Route.LengthFrom(position);

    private NavigationMap map => m_Ground!.map;

    private float radius => agent.radius;

    private bool isUnderWay => wantedVelocity != Vector3.Zero;

    /// <summary>Pushes two overlapping agents apart. One that stands is not shoved at first.</summary>
    public static void Separate(Walker first, Walker second)
    {
        Vector3 offset = Route.Level(second.position - first.position);
        float distance = offset.Length();
        float overlap = first.radius + second.radius - distance;
        if (overlap <= 0f)
            return;

        Vector3 push = (distance > 1e-4f ? offset / distance : Vector3.Right) * overlap;
        float firstShare = SettleWhoYields(first, second);
        first.m_IsJostled = second.m_IsJostled = true;
        first.Slide(-push * firstShare);
        second.Slide(push * (1f - firstShare));
    }

    /// <summary>Catches up with an object that something else has moved. False with no ground near it.</summary>
    public bool Locate()
    {
        bool wasOnGround = m_Ground.Exists() && m_Ground.isRunning;
        Vector3 objectPosition = agent.transform.position;
        if (wasOnGround && objectPosition == m_ObjectPosition)
            return true;

        WalkableGround? ground = Navigation.FindGround(objectPosition, Navigation.k_Tolerance, out Vector3 found);
        bool keepsRoute = wasOnGround && ground == m_Ground && Vector3.Distance(found, position) < k_WarpThatKeepsRoute;
        bool isRouteWanted = hasPath || !wasOnGround;
        (m_Ground, m_ObjectPosition, position) = (ground, objectPosition, found);
        if (keepsRoute)
            return true;

        Halt();
        m_Route.Finish();
        if (ground is not null && isRouteWanted && destination is { } target)
            m_Route.Plan(map, position, target);

        return ground is not null;
    }

    public void HeadFor(Vector3 target)
    {
        bool isOnGround = Locate();
        bool isSame = hasPath && destination == target;
        destination = target;
        if (isOnGround && !isSame && !m_Route.TryShiftGoal(map, target))
            m_Route.Plan(map, position, target);
    }

    public void ClearPath()
    {
        destination = null;
        m_Route.Finish();
    }

    public void Halt() => velocity = wantedVelocity = Vector3.Zero;

    public void ChooseVelocity()
    {
        if (m_HasJustArrived)
            Halt();

        m_HasJustArrived = false;
        m_Sidestep = wantedVelocity = Vector3.Zero;
        if (!hasPath || agent.isHalted)
            return;

        m_Route.PassCorners(map, position);
        float room = distanceLeft - agent.stoppingDistance;
        if (room < 0f)
            return;

        float brakingSpeed = MathF.Sqrt(2f * k_BrakingShare * agent.acceleration * (room + k_StopMargin));
        float speed = agent.brakes ? MathF.Min(agent.speed, brakingSpeed) : agent.speed;
        wantedVelocity = Route.Level(m_Route.nextCorner - position).normalised * speed;
    }

    /// <summary>Adds the sideways speed that it takes to miss the other, if they would meet before long.</summary>
    public void MakeWayFor(Walker other)
    {
        if (!isUnderWay)
            return;

        Vector3 offset = Route.Level(other.position - position);
        Vector3 closing = wantedVelocity - other.velocity;
        float untilNearest = Vector3.Dot(offset, closing) / closing.LengthSquared();
        if (!(untilNearest > 0f && untilNearest < (int)agent.avoidance * k_ForesightPerLevel))
            return;

        Vector3 miss = closing * untilNearest - offset;
        float shortfall = radius + other.radius + k_Courtesy - miss.Length();
        if (shortfall <= 0f)
            return;

        // Head on, both keep to their right.
        Vector3 away = miss.Length() > 0.01f ? miss : Vector3.Cross(Vector3.Up, closing);
        m_Sidestep += away.normalised * shortfall / MathF.Max(untilNearest, k_ShortestSidestepTime);
    }

    public void Move(float seconds)
    {
        float heldUpFor = m_HeldUpFor + (m_IsJostled ? seconds : -seconds / 2f);
        m_HeldUpFor = isUnderWay ? Maths.Clamp(heldUpFor, 0f, 2f * k_Patience) : 0f;
        m_IsJostled = false;
        if (m_Sidestep != Vector3.Zero)
            wantedVelocity = (wantedVelocity + m_Sidestep).normalised * wantedVelocity.Length();

        velocity = Vector3.MoveTowards(velocity, wantedVelocity, agent.acceleration * seconds);
        if (!agent.movesObject)
            return;

        Vector3 stride = velocity * seconds;
        if (hasPath && !agent.isHalted && stride.Length() >= Route.Level(m_Route.nextCorner - position).Length())
        {
            position = m_Route.nextCorner;
            m_Route.ReachCorner();
            m_HasJustArrived = !hasPath;
        }
        else if (!Slide(stride) && hasPath && !map.IsClear(position, m_Route.nextCorner))
        {
            // Carried or pushed off the route, and now behind something.
            m_Route.Plan(map, position, destination!.Value);
        }
    }

    public void PlaceObject(float seconds)
    {
        Transform transform = agent.transform;
        Vector3 standing = position + Vector3.Up * agent.heightOffset;
        if (standing != m_ObjectPosition)
        {
            transform.position = standing;
            m_ObjectPosition = transform.position;
        }

        if (!agent.turnsObject || !isUnderWay)
            return;

        // About the world's up, which keeps any tilt that the object has taken from the ground.
        Vector3 heading = velocity == Vector3.Zero ? wantedVelocity : velocity;
        float off = Vector3.SignedAngle(Route.Level(transform.forward), heading, Vector3.Up);
        float most = agent.turnSpeed * seconds;
        transform.rotation = Quaternion.FromEuler(0f, Maths.Clamp(off, -most, most), 0f) * transform.rotation;
    }

    /// <summary>The first one's share of the way that the two must give.</summary>
    private static float SettleWhoYields(Walker first, Walker second)
    {
        if (MathF.Max(first.m_HeldUpFor, second.m_HeldUpFor) < k_Patience)
            return first.isUnderWay == second.isUnderWay ? 0.5f : first.isUnderWay ? 1f : 0f;

        // Starting its wait over keeps the one that yields from pushing back before the other is through.
        Walker yielding = first.m_HeldUpFor < second.m_HeldUpFor ? first : second;
        yielding.m_HeldUpFor = 0f;
        return yielding == first ? 1f : 0f;
    }

    /// <summary>Moves by the offset, or else along whatever is in the way. False if something was.</summary>
    private bool Slide(Vector3 offset)
    {
        if (offset == Vector3.Zero || TryMove(offset))
            return true;

        Vector3 alongX = offset with { Z = 0f };
        Vector3 alongZ = offset with { X = 0f };
        Vector3 longer = MathF.Abs(offset.X) > MathF.Abs(offset.Z) ? alongX : alongZ;
        if (!TryMove(longer))
            TryMove(offset - longer);

        return false;
    }

    private bool TryMove(Vector3 offset)
    {
        if (!map.IsClear(position, position + offset))
            return false;

        position = map.OnGround(position + offset);
        return true;
    }
}
