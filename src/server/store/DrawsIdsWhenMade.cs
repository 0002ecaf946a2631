namespace Vantor.Server;

/// <summary>
/// Marks a part of documents that draws a seeded id each time one is made, as an initializer that gives each new one
/// its own does. Reading a document makes its parts anew, so the documents that hold such parts are never kept whole
/// between calls (<see cref="WholeDocuments"/>): a seeded run's ids would then hang on what happened to be kept.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class DrawsIdsWhenMadeAttribute : Attribute;
