namespace RingBrawl.Content.Fighters;

/// <summary>Which of the two fighters a model is: it decides the animation controller it gets.</summary>
public enum FighterKind
{
    Player,
    Enemy,
}
