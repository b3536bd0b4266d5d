namespace Howlwood.Game;

/// <summary>The store account a build is uploaded under.</summary>
public enum Brand
{
    Kelto = 0,
    Kelto1,
    Kelto2,
    Kelto3,
    Kelto4,
    Kelto5,
}
