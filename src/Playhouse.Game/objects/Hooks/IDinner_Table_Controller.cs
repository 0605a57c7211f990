namespace Playhouse.Game.Objects;

/// <summary>Marks a dinner table; its chairs and outside spots are the table behaviour's own.</summary>
public interface IDinner_Table_Controller
{
}
