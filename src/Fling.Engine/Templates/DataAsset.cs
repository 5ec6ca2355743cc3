namespace Fling.Engine.Templates;

/// <summary>
/// Base of records kept as .asset resources (key records, tuning tables): a registered type name and its fields in JSON,
/// bound like component fields. Loaded with <c>Resources.Load&lt;T&gt;(path)</c>; named after the file.
/// </summary>
public abstract class DataAsset : EngineObject
{
}
