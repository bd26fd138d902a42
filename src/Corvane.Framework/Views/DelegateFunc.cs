namespace Corvane.Framework.Views;

/// <summary>A dialog answer callback.</summary>
public delegate void DelegateFunc();
