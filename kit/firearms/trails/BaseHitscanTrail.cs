namespace VeskFPS.ModularFirearms;

public abstract class BaseHitscanTrail : Component, IPooledHitscanTrail
{
    private float m_Duration;
    private float m_Timer;

    public void Show(Vector3 start, Vector3 end, float size, float time) =>
        (m_Duration, m_Timer) = (Begin(start, end, size, time), 0f);

    /// <summary>Lays the trail, and answers the seconds until it may be put away.</summary>
    protected abstract float Begin(Vector3 start, Vector3 end, float size, float time);

    protected virtual void Age(float seconds)
    {
    }

    protected override void OnFrame()
    {
        Age(m_Timer);
        if (m_Timer >= m_Duration)
            PooledObject.ReturnOrDestroy(sceneObject);
        m_Timer += Clock.frameTime;
    }

    /// <summary>Emits along the way from start to end, in that order. The emitter is on this object.</summary>
    protected void EmitAlong(ParticleEmitter emitter, Vector3 start, Vector3 end, int count)
    {
        transform.SetPose((start + end) / 2f, Quaternion.LookAlong(end - start));
        (emitter.shape.form, emitter.shape.rotation) = (EmitterForm.Line, new Vector3(0f, -90f, 0f));
        emitter.shape.radius = Vector3.Distance(start, end) / 2f;
        emitter.Clear();
        emitter.Emit(count);
    }
}
