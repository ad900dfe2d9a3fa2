using Jellyfall.Play.JellyQueue;

namespace Jellyfall.Play.Loop;

/// <summary>What the spawner asks of the loop: the counter shown, a record made a jelly on the field, and an endless batch refilled.</summary>
internal interface IJellyDrops
{
    void ShowRemaining();

    void Drop(Block record);

    /// <summary>Refills the drop queue with a new batch; <paramref name="faster"/>: the batch also falls faster and comes sooner.</summary>
    void Refill(bool faster);
}
