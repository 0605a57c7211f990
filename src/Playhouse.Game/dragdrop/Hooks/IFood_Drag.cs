namespace Playhouse.Game.DragDrop;

/// <summary>Food or a drink: whether a character may eat or drink it now (cooked, full).</summary>
public interface IFood_Drag
{
    bool Get_Is_Can_Eat();
}
