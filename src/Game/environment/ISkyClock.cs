namespace Howlwood.Game;

/// <summary>The dynamic sky's clock as the game sets it: a date and an hour of the day (18.75 is 18:45).</summary>
public interface ISkyClock
{
    int Year { get; set; }

    int Month { get; set; }

    int Day { get; set; }

    float Hour { get; set; }
}
