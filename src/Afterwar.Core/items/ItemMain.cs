namespace Afterwar;

/// <summary>Everything the hero can carry: one of six kinds, always a copy of a template or rebuilt from its stored record.</summary>
public class ItemMain : Component
{
}
