namespace Combwick;

/// <summary>Where a worker bee is on its round.</summary>
public enum WorkerBeeState
{
    Idle,
    NavigatingToFlower,
    SittingOnFlower,
    NavigatingToHive,
}
