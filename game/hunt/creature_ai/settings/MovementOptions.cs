namespace ZelvikAI;

/// <summary>Where a creature goes when it has nothing to fight.</summary>
public enum WanderType { Dynamic, Waypoints, Stationary, Destination }

public enum WaypointType { Loop, Reverse, Random }

/// <summary>Whether the clips or the navigation agent carry the body.</summary>
public enum AnimatorTypeState { RootMotion, NavMeshDriven }

public enum MovementState { Walk, Run }

public enum AvoidanceQuality { None, Low, Medium, Good, High }

public enum AlignmentQuality { Low, Medium, High }

public enum ActionAnimation { Eat, Sleep, Talk, Work, Interact }

public enum TurnAnimationType { Stationary, BlendTree }

public enum AnimatorCullingModes { AlwaysAnimate, CullUpdateTransforms }
