namespace TORVENFramework;

/// <summary>The in and out effects a panel type may list in its configuration.</summary>
public enum eUIEffect
{
    TweenAlphaIn = 0,
    TweenHorizontalIn = 1,
    TweenVerticalIn = 2,
    TweenScaleIn = 3,
    TweenAlphaOut = 4,
    TweenHorizontalOut = 5,
    TweenVecticalOut = 6,
    TweenScaleOut = 7,
}
