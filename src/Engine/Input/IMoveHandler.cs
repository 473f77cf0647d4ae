namespace DoubleTake.Engine.Input;

/// <summary>Receives navigation moves (arrow keys) while its object is selected.</summary>
public interface IMoveHandler
{
    /// <summary>A move was made; the direction is in MoveDirection.</summary>
    void OnMove(MoveEventData eventData);
}
