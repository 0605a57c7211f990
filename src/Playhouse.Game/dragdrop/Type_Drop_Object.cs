namespace Playhouse.Game.DragDrop;

/// <summary>What a falling object is waiting to land in.</summary>
public enum Type_Drop_Object
{
    /// <summary>A fall onto a target object's landing zone.</summary>
    Normal = 0,

    /// <summary>A fall into a designer-marked slot (<c>m_Collider_Holder_Auto_Drop</c>).</summary>
    Auto_Drop = 1,
}
