namespace Fling.Engine.Physics;

/// <summary>
/// The state of one touching collider pair. A pair may touch through several solver contacts (a split polygon),
/// so it begins with the first and ends with the last.
/// </summary>
internal struct ContactPair
{
    public Collider2D A;
    public Collider2D B;
    public int Touching;
    public bool IsTrigger;
    public int EnterStep;
    public int StayStep;
    public ContactSample Last;
}
