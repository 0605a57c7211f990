namespace Playhouse.Game.Objects;

/// <summary>A food's own behaviour, as its tap asks it: show the stored food state again (unpacked, cooked).</summary>
public interface IFood_Controller
{
    void On_Ready_Update_UI();
}
