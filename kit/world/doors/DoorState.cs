/*
 * Numbers a door's phases as saves store them, so order matters.
 */
namespace VeskFPS;

public enum DoorState
{
    Closed,
    Opening,
    Open,
    Closing,
}
