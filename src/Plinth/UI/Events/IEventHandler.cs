namespace Plinth.UI.Events;

/// <summary>Marks a component that takes some kind of UI event.</summary>
public interface IEventHandler;
