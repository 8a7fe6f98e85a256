/// <summary>Starts the <see cref="LoadScene"/> on its object a moment after the start.</summary>
public sealed class WaitForSceneToLoad : Component
{
    private const float k_Seconds = 2f;

    protected override void OnStart() => CallAfter(k_Seconds, Get<LoadScene>()!.LoadEnviornment);
}
