namespace VeskFPS.Samples;

/// <summary>Hears which of the widgets below it is selected.</summary>
public abstract class MultiInputWidgetLayout : Component
{
    public virtual void OnWidgetSelected(MultiInputWidget widget)
    {
    }
}
