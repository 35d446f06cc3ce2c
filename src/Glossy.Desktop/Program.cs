// The desktop entry point; hosts are wired here.
return 0;
