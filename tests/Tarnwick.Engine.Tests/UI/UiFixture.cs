using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>A world with one canvas at the reference size, and helpers to place widgets and move the pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly World World = new();
    public readonly Canvas Canvas;

    public UiFixture(int sortOrder = 0)
    {
        Canvas = AddCanvas("Canvas", sortOrder);
    }

    public void Dispose() => World.Dispose();

    public UserInterface Ui => UserInterface.Of(World);

    public Canvas AddCanvas(string name, int sortOrder, bool modal = false)
    {
        var canvas = new GameObject(World, name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = modal;
        return canvas;
    }

    /// <summary>An image at a top-left position and size, in reference units, under a parent (the canvas by default).</summary>
    public Image AddImage(string name, float x, float y, float w, float h, Component? parent = null)
    {
        var obj = new GameObject(World, name);
        obj.Transform.SetParent((parent ?? Canvas).Transform);
        var image = obj.AddComponent<Image>();
        image.RectTransform.Place(Vector2.Zero, new(x, y), new(w, h));
        return image;
    }

    public Button AddButton(string name, float x, float y, float w, float h, Component? parent = null)
    {
        var image = AddImage(name, x, y, w, h, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>A 300 × 200 window at (100, 100) onto 1000 units of rows ("Rows", the view's content), with a scroll bar.</summary>
    public ScrollView AddScrollList(bool masked = false)
    {
        var window = new GameObject(World, "List");
        window.Transform.SetParent(Canvas.Transform);
        window.AddComponent<RectTransform>().Place(Vector2.Zero, new(100, 100), new(300, 200));
        if (masked) window.AddComponent<RectMask>();
        var view = window.AddComponent<ScrollView>();
        var content = new GameObject(World, "Rows");
        content.Transform.SetParent(window.Transform);
        view.Content = content.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new(300, 1000));
        var bar = new GameObject(World, "Bar");
        bar.Transform.SetParent(Canvas.Transform);
        view.Bar = bar.AddComponent<ScrollBar>();
        return view;
    }

    /// <summary>One frame with the pointer at a screen point, pressed or not.</summary>
    public void Pointer(float x, float y, bool down)
    {
        World.Input.ReportPointer(new(x, y), down);
        World.Step();
    }

    /// <summary>Press at a point and lift there, a frame each.</summary>
    public void Tap(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }
}
