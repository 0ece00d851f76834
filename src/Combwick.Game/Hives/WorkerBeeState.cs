namespace Combwick;

public enum WorkerBeeState
{
    Idle,
    NavigatingToFlower,
    SittingOnFlower,
    NavigatingToHive,
}
