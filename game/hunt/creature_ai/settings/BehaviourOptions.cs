namespace ZelvikAI;

/// <summary>What a creature does about an enemy.</summary>
public enum CurrentBehavior
{
    /// <summary>Nothing, until it is hurt.</summary>
    Passive,

    /// <summary>A coward flees; any other stands its ground, warns, and then turns aggressive.</summary>
    Cautious,

    /// <summary>Follows somebody, and joins the fights that others start.</summary>
    Companion,
    Aggressive,

    /// <summary>Follows somebody, never fights and cannot be hurt.</summary>
    Pet,
}

/// <summary>A coward always flees, a brave creature when it is nearly dead, a foolhardy one never.</summary>
public enum ConfidenceType { Coward, Brave, Foolhardy }

/// <summary>Whether it notices all that is near, or only what it can see.</summary>
public enum DetectionType { Trigger, LineOfSight }

public enum CurrentDetection { Alert, Unaware }

public enum PickTargetMethod { Closest, FirstDetected, Random }

public enum TargetType { Player, AI, NonAITarget }

public enum RelationType { Enemy, Neutral, Friendly }

/// <summary>Whether a chase is limited by the way to the target, or by the way from home.</summary>
public enum MaxChaseDistanceType { TargetDistance, StartingDistance }

/// <summary>The state of the optimisation, not of the creature: Active means culled.</summary>
public enum OptimizedState { Active, Inactive }

public enum TotalLODsEnum { Two, Three, Four }

public enum ObstructionDetectionQuality { Low, Medium, High }
