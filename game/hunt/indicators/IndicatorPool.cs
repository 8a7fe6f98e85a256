/// <summary>Keeps the indicators of one type as its children, so that none is made in the course of a frame.</summary>
public abstract class IndicatorPool : Component
{
    /// <summary>The template.</summary>
    [Designer] internal Indicator pooledObject = null!;

    /// <summary>How many are made at the start.</summary>
    [Designer] internal int pooledAmount = 1;

    /// <summary>Whether another is made when all are shown.</summary>
    [Designer] internal bool willGrow = true;

    private readonly List<Indicator> pooledObjects = [];

    /// <summary>One that is not shown; none when all are and the pool may not grow.</summary>
    public Indicator? GetPooledObject() =>
        pooledObjects.Find(static indicator => !indicator.Active) ?? (willGrow ? Grow() : null);

    public void DeactivateAllPooledObjects() => pooledObjects.ForEach(indicator => indicator.Activate(false));

    protected override void OnStart()
    {
        while (pooledObjects.Count < pooledAmount)
            Grow();
    }

    private Indicator Grow()
    {
        Indicator indicator = Template.Instantiate(pooledObject, transform);
        indicator.Activate(false);
        pooledObjects.Add(indicator);
        return indicator;
    }
}
