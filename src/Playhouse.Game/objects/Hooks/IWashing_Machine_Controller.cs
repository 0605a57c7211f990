namespace Playhouse.Game.Objects;

/// <summary>A washing machine, as its door switches it: it runs while its door is shut.</summary>
public interface IWashing_Machine_Controller
{
    void Turn_On();

    void Turn_Off();
}
