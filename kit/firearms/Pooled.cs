namespace VeskFPS.ModularFirearms;

/// <summary>Takes copies of a designer's template, which may be missing.</summary>
internal static class Pooled
{
    public static T? Take<T>(PooledObject? template, bool activate = true) where T : class =>
        template.Exists() ? PoolManager.GetPooledObject<T>(template, activate) : null;

    public static T? Take<T>(PooledObject? template, Vector3 position, Quaternion rotation) where T : class =>
        template.Exists() ? PoolManager.GetPooledObject<T>(template, position, rotation) : null;
}
