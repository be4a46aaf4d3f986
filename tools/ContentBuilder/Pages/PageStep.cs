using Paintpots.ContentBuilder.Building;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>
/// The content build's page step: builds every page source, keeps the pages for the steps that
/// draw from them (the thumbnails, the contact sheet), and hands the packs and the page tables
/// to the build output.
/// </summary>
public static class PageStep
{
    public static void Run(BuildContext context)
    {
        context.Pages = PageBuilder.BuildAll(context.ContentDir);
        foreach (var page in context.Pages)
            context.Output.AddFile(PageBuilder.PackFileName(page.Summary.Page), PageBuilder.PackBytes(page));
        context.Output.AddBuiltin(Output.PageTables.Resource, Output.PageTables.Extension, PageBuilder.TablesBytes(context.Pages));
    }
}
