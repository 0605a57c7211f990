namespace Playhouse.Game.Catalogues;

/// <summary>
/// What the game can build from a template: the behaviour kinds it knows by class name and the designer
/// fields each of them reads. The content check asks it so that a misspelt behaviour or field fails the
/// check instead of quietly becoming a plain object. Catalogues only see this question; the answer comes
/// from the code that builds the objects.
/// </summary>
public interface IBehaviour_Types
{
    bool Has_Behaviour(string name);

    /// <summary>True when the behaviour <paramref name="behaviour"/> reads the designer field <paramref name="field"/>.</summary>
    bool Has_Field(string behaviour, string field);
}
