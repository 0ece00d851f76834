/*
 * Plays an endless trading round, one step a frame. GoRound is an iterator that yields wherever a
 * frame should pass. Play moves it on and then runs the caller's frame action, which keeps the two
 * costs apart. GoRound sets _hasSold after a delivery, and PlayAndSell clears it and waits for it.
 */
namespace Combwick.Bench;

/// <summary>Presses Play, and then carries jars from each hive in turn to the nearest merchant, by touch.</summary>
internal sealed class Trader
{
    private readonly GameSceneScanner _level;
    /// <summary>
    /// Kept between calls of Play, so measured play goes on from where the warm-up stopped.
    /// </summary>
    private readonly IEnumerator<bool> _round;
    private bool _hasSold;

    public Trader(TestGame game)
    {
        game.PressPlay();
        _level = game.Get<GameSceneScanner>();
        _round = GoRound().GetEnumerator();
    }

    private CharacterStackingBehavior Back => _level.Player.StackingBehavior;

    public void Play(int frames, Action playFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            _round.MoveNext();
            playFrame();
        }
    }

    /// <summary>Plays on until a load has been sold too, since a player who is stuck makes every frame cheap.</summary>
    public void PlayAndSell(int frames, Action playFrame)
    {
        _hasSold = false;
        Play(frames, playFrame);
        // Allows about as many frames again: with 900 asked for, it gives up after 901 extra ones
        // without a sale.
        for (var extra = 0; !_hasSold; extra++)
        {
            if (extra > frames)
            {
                throw new TimeoutException($"The player sells nothing, and is at {_level.Player.Transform.Position}.");
            }

            Play(1, playFrame);
        }
    }

    private IEnumerable<bool> GoRound()
    {
        var walker = new Walker();
        for (var turn = 0; ; turn++)
        {
            // Wraps around the hives: with three of them, turn 4 goes to index 1.
            var jars = _level.Hives.ElementAt(turn % _level.Hives.Count).CollectionArea;
            // HeadFor stands first so that it runs every frame. The load is checked only once it
            // returns true.
            while (!walker.HeadFor(_level, jars.Transform.Position) || !IsLoadedFrom(jars))
            {
                yield return true;
            }

            // The nearest merchant is measured from the hive's jars, not from the player.
            var till = _level.Merchants.Select(merchant => merchant.DeliveryPoint.Transform.Position)
                .MinBy(place => Vector3.Distance(place, jars.Transform.Position));
            while (!walker.HeadFor(_level, till) || Back.ResourceCount > 0)
            {
                yield return true;
            }

            _hasSold = true;
        }
    }

    /// <summary>
    /// With jars left in the pile and room on the back, the player waits for more. An empty pile
    /// ends the wait only if something is carried.
    /// </summary>
    private bool IsLoadedFrom(StackingSource jars) =>
        Back.ResourceCount > 0 && (jars.ResourceCount == 0 || Back.RemainingCapacity == 0);
}
