namespace VeskFPS.ModularFirearms;

/// <summary>What switching a module on or off switches.</summary>
public enum FirearmModuleActivationMode
{
    Component,
    SceneObject,
}
