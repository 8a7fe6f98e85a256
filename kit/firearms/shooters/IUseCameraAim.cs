/*
 * Lets other code read or change when shots follow the view.
 */
namespace VeskFPS.ModularFirearms;

public interface IUseCameraAim
{
    UseCameraAim useCameraAim { get; set; }
}
